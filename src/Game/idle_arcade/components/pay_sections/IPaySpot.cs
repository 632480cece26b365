using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.PaySections;

/// <summary>What a pay section shows through the pay spot among its children: lock, rewarded mark, price left, no-money cue.</summary>
public interface IPaySpot
{
    Transform Transform { get; }

    GameObject GameObject { get; }

    void SetLocked(bool value);

    void SetAsRv(bool value);

    void SetPrice(int value);

    void NoMoney();

    /// <summary>Shows a text in place of the price ("MAX").</summary>
    void SetTextAtPriceField(string text);

    /// <summary>Whether the spot takes part at all.</summary>
    bool active { get; set; }
}

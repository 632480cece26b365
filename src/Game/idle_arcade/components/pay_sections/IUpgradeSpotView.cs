using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.PaySections;

/// <summary>An upgrade spot in the world: its pay section and, optionally, the animation played when a level is bought.</summary>
public interface IUpgradeSpotView
{
    UpgradePaySection paySection { get; }

    /// <summary>Plays the bought-level animation with the main character; <paramref name="completed"/> runs at its end.</summary>
    bool TryPlayUpgradeAnimation(Transform mainCharacter, Action completed);
}

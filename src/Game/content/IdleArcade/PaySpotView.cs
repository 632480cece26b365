using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Spots;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The test scene's pay spot: a coloured mat on the floor with the price left written over it on a screen label.
/// Locked, it turns grey and reads "LOCKED"; with no money it shakes once; refusing a character that carries
/// products it shakes and reads "HANDS FULL" for a moment. The mat's renderer and the label are set
/// by the scene builder.
/// </summary>
public class PaySpotView : PayInteractSpot
{
    public MeshRenderer? _mat;
    public WorldLabel? _label;
    public Color _color = IdleArcadeTestTuning.PaySpotColor;

    private int _price;
    private string? _textOverride;
    private bool _refusing;

    /// <summary>What the label shows now ("LOCKED", "AD", "MAX", "HANDS FULL" or the price left).</summary>
    public string shown => _label?.text ?? "";

    public override void SetLocked(bool value)
    {
        base.SetLocked(value);
        Refresh();
    }

    public override void SetAsRv(bool value)
    {
        base.SetAsRv(value);
        Refresh();
    }

    public override void SetPrice(int price)
    {
        base.SetPrice(price);
        _price = price;
        _textOverride = null;
        Refresh();
    }

    public override void SetTextAtPriceField(string text)
    {
        base.SetTextAtPriceField(text);
        _textOverride = text;
        Refresh();
    }

    public override void NoMoney() => Shake();

    /// <summary>Shakes and reads "HANDS FULL" for a moment, then shows the price again.</summary>
    public override void CarryingProducts()
    {
        Shake();
        _refusing = true;
        Refresh();
        Tween.Kill(this);
        Tween.DelayedCall(RefusalSeconds, () =>
        {
            _refusing = false;
            Refresh();
        }).SetId(this).SetLink(GameObject);
    }

    private void Shake()
    {
        Tween.Kill(Transform);
        Transform.TweenPunchScale(new Vector3(0.15f), 0.3f).SetId(Transform).SetLink(GameObject);
    }

    private void Refresh()
    {
        if (_mat) _mat!.Material!.Color = locked ? IdleArcadeTestTuning.LockedColor : _color;
        if (_label is null) return;
        _label.text = _refusing ? CarryingProductsText : _textOverride ?? (locked ? "LOCKED" : isRv ? "AD" : "$" + _price);
    }
}

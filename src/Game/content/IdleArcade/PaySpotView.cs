using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The test scene's pay spot: a coloured mat on the floor with the price left written over it. Locked, it turns
/// grey and shows a lock mark; with no money it shakes once. The mat's renderer and the label are set by the scene
/// builder.
/// </summary>
public class PaySpotView : Behaviour, IPaySpot
{
    public MeshRenderer? _mat;
    public WorldLabel? _label;
    public Color _color = IdleArcadeTestTuning.PaySpotColor;

    private bool _locked;
    private bool _rv;
    private int _price;
    private string? _textOverride;

    public bool active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    /// <summary>What the label shows now ("LOCKED", "AD", "MAX" or the price left).</summary>
    public string shown => _label?.text ?? "";

    public void SetLocked(bool value)
    {
        _locked = value;
        Refresh();
    }

    public void SetAsRv(bool value)
    {
        _rv = value;
        Refresh();
    }

    public void SetPrice(int value)
    {
        _price = value;
        _textOverride = null;
        Refresh();
    }

    public void SetTextAtPriceField(string text)
    {
        _textOverride = text;
        Refresh();
    }

    public void NoMoney()
    {
        Tween.Kill(Transform);
        Transform.TweenPunchScale(new System.Numerics.Vector3(0.15f), 0.3f).SetId(Transform).SetLink(GameObject);
    }

    private void Refresh()
    {
        if (_mat) _mat!.Material!.Color = _locked ? IdleArcadeTestTuning.LockedColor : _color;
        if (_label is null) return;
        _label.text = _textOverride ?? (_locked ? "LOCKED" : _rv ? "AD" : "$" + _price);
    }
}

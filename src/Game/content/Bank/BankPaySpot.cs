using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Spots;

namespace QueltCore.Content.Bank;

/// <summary>
/// A bank pay spot: a coloured mat with a sign over it naming what is bought and the price left (the base writes the
/// price into the sign's price line). Locked, the mat turns grey; with no money the spot gives a short punch.
/// The builder sets the mat and the sign's texts.
/// </summary>
public class BankPaySpot : PayInteractSpot
{
    public MeshRenderer? _mat;
    public Color _color = BankLook.PaySpot;

    public override void SetLocked(bool value)
    {
        base.SetLocked(value);
        if (_mat) _mat!.Material!.Color = value ? BankLook.Locked : _color;
    }

    public override void NoMoney()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.TweenPunchScale(new Vector3(0.15f), 0.3f).SetId(Transform).SetLink(GameObject);
    }
}

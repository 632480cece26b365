using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.PaySections;

/// <summary>
/// The pay section of a unit: the unit's work section is shown exactly while the section is paid, and the main
/// character can be moved off the section (to a point, or out to a drawn radius) with its interactions blocked
/// until the move ends.
/// </summary>
public class UnitPaySection : PaySectionWithPaySpot
{
    public MoveOutType _moveOutType;
    public float _moveOutDuration = 0.3f;
    public Ease _moveOutEase = Ease.OutQuad;
    public Vector2 _moveOutRadiusMinMax = new(1f, 1.25f);
    public Transform? _characterAtPayedPoint;

    private UnitView? _unitViewCached;

    public MoveOutType moveOutType => _moveOutType;
    public Vector2 moveOutRadiusMinMax => _moveOutRadiusMinMax;
    public Transform? characterAtPayedPoint => _characterAtPayedPoint;

    public UnitView? unitView => _unitViewCached ? _unitViewCached : _unitViewCached = GameObject.GetComponentInParent<UnitView>(true);

    public bool IsMoveOutTypeNotNone() => _moveOutType != MoveOutType.None;

    public bool IsMoveOutTypeRadius() => _moveOutType == MoveOutType.Radius;

    public bool IsMoveOutTypePoint() => _moveOutType == MoveOutType.Point;

    protected override void ValidateStateInternal()
    {
        base.ValidateStateInternal();
        var work = unitView?.workSection;
        if (work) work!.GameObject.SetActive(state == PaySectionState.Payed);
    }

    public void MoveOutMainCharacter(MainCharacterModel model)
    {
        switch (_moveOutType)
        {
            case MoveOutType.Point:
                if (!_characterAtPayedPoint) return;
                MoveOut(model, m => m.MoveAndLookInDirection(_characterAtPayedPoint!.Position, _characterAtPayedPoint.Forward, _moveOutDuration, _moveOutEase));
                break;
            case MoveOutType.Radius:
                var radius = Rand.Range(_moveOutRadiusMinMax.X, _moveOutRadiusMinMax.Y);
                var character = model.view.Transform.Position;
                var center = Transform.Position;
                if (Vector3.Distance(character, center) > radius) return;
                var direction = Horizontal(character - center);
                var target = center + radius * direction;
                MoveOut(model, m => m.MoveAndLookAtPosition(target, center, _moveOutDuration, _moveOutEase));
                break;
        }
    }

    private static Vector3 Horizontal(Vector3 v)
    {
        v.Y = 0f;
        return v.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(v);
    }

    private void MoveOut(MainCharacterModel model, Func<MoveToStandOnPointCharacterModule, TweenBase> move)
    {
        var mover = model.view.GetModule<MoveToStandOnPointCharacterModule>(false);
        if (mover is null) return;
        model.BlockInteractions(this, false);
        // On kill as well as on completion, so a move cut short never leaves the character blocked.
        move(mover).OnKill(() => model.UnblockInteractions(this, false));
    }
}

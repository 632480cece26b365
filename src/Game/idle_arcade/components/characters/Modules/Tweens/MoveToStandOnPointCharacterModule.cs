using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;

/// <summary>
/// Scripted moves of the character's transform onto a point while it turns. Each call starts a turn tween (the
/// tweening library's default ease) and a move tween with the given ease over the same duration, both linked to
/// this module's object, and returns the move so callers can wait for or chain on its completion.
/// </summary>
public class MoveToStandOnPointCharacterModule : CharacterModule
{
    private Transform target => character.Transform;

    /// <summary>Turns to face <paramref name="lookAt"/> (its height set to 0) while moving to <paramref name="position"/>.</summary>
    public Tweener<Vector3> MoveAndLookAtPosition(Vector3 position, Vector3 lookAt, float duration, Ease ease)
    {
        lookAt.Y = 0f;
        target.TweenLookAt(lookAt, duration, Vector3.UnitY).SetLink(GameObject);
        return Move(position, duration, ease);
    }

    /// <summary>Turns to look along <paramref name="direction"/> while moving to <paramref name="position"/>.</summary>
    public Tweener<Vector3> MoveAndLookInDirection(Vector3 position, Vector3 direction, float duration, Ease ease)
    {
        var euler = Positive(Quat.ToEuler(Quat.LookRotation(direction)));
        target.TweenRotate(euler, duration).SetLink(GameObject);
        return Move(position, duration, ease);
    }

    public Tweener<Vector3> MoveAndLookInItsDirection(Transform point, float duration, Ease ease) =>
        MoveAndLookInDirection(point.Position, point.Forward, duration, ease);

    public Tweener<Vector3> MoveToAndRotateTo(Vector3 position, Vector3 eulerAngles, float duration, Ease ease)
    {
        target.TweenRotate(eulerAngles, duration).SetLink(GameObject);
        return Move(position, duration, ease);
    }

    private Tweener<Vector3> Move(Vector3 position, float duration, Ease ease) =>
        target.TweenMove(position, duration).SetEase(ease).SetLink(GameObject);

    private static Vector3 Positive(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}

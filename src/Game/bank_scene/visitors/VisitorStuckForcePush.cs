using System.Numerics;
using Engine.Core;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;

namespace GameCore.GameScene.Components;

/// <summary>
/// Frees a walking visitor that stays stuck: once it has moved less than <see cref="_stuckDistance"/> for
/// <see cref="_stuckDuration"/> seconds while walking, its body gets a velocity change of <see cref="_force"/> along
/// its forward direction, and the count starts again. A visitor standing still on purpose (queueing, served at a
/// desk) is not walking and is never pushed; its standing time does not count. Sits on the visitor template's root,
/// beside its rigidbody and view (walking is its <c>CharacterMovingModule</c>'s moving flag); the defaults need no setting.
/// </summary>
public class VisitorStuckForcePush : Behaviour
{
    public float _force = 10f;
    public float _stuckDuration = 1f;
    public float _stuckDistance = 0.05f;

    private Rigidbody? _rigidbodyCached;
    private CharacterMovingModule? _movingCached;
    private bool _movingLooked;
    private Vector3 _prevPosition;
    private float _duration;

    public Rigidbody? rigidbody => _rigidbodyCached ? _rigidbodyCached : _rigidbodyCached = GetComponent<Rigidbody>();

    private bool isWalking
    {
        get
        {
            if (!_movingLooked)
            {
                _movingLooked = true;
                var character = GetComponent<CharacterView>();
                _movingCached = character ? character!.GetModule<CharacterMovingModule>(false) : null;
            }
            return _movingCached && _movingCached!.isMoving;
        }
    }

    protected override void Update()
    {
        var position = Transform.Position;
        if (!isWalking || Vector3.Distance(position, _prevPosition) >= _stuckDistance)
        {
            _prevPosition = position;
            _duration = 0f;
            return;
        }
        _duration += Time.DeltaTime;
        if (_duration < _stuckDuration) return;
        var body = rigidbody;
        if (body) body!.AddForce(Transform.Forward * _force, ForceMode.VelocityChange);
        _duration = 0f;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Tools.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace QueltSDK.Modules.IdleArcade.Components.Spots;

/// <summary>
/// A marked place on the floor that grows a part of itself while the main character stands in its sensor: the main
/// character's own collider entering grows it (only while <see cref="CanInteract"/>), the main character's collider or
/// one of its children leaving shrinks it back (whatever <see cref="CanInteract"/> says, so a grown spot never stays
/// grown). The sensor is watched only while the spot is enabled; one grow or shrink tween runs at a time.
/// </summary>
public class InteractSpot : Behaviour
{
    public bool _isScaleOnTouch;
    public Collider? _scaleOnTouchSensor;
    public Transform? _whatToScaleOnTouch;
    public Vector3 _scaleOnTouch = new(1.2f, 1.2f, 1.2f);
    public float _scaleOnTouchDuration = 0.3f;
    public Ease _scaleOnTouchEase = Ease.OutBack;

    [Inject(Optional = true)] public IHapticService? hapticService;

    private ContactSignals.ContactSignal? _enter;
    private ContactSignals.ContactSignal? _exit;
    private Action<ContactSignals.Contact>? _onEnter;
    private Action<ContactSignals.Contact>? _onExit;
    private bool _scaled;

    public bool scaled => _scaled;

    public bool IsScaleOnTouch() => _isScaleOnTouch;

    public virtual bool CanInteract() => true;

    protected override void OnEnable()
    {
        if (!_scaleOnTouchSensor) return;
        if (_enter is null)
        {
            var sensor = _scaleOnTouchSensor!.GameObject;
            _enter = ContactSignals.AddTriggerEnterSignal(sensor);
            _exit = ContactSignals.AddTriggerExitSignal(sensor);
            // Cached once so enabling again subscribes the same handlers without allocating.
            _onEnter = OnSensorEnter;
            _onExit = OnSensorExit;
        }
        _enter.On(_onEnter!);
        _exit!.On(_onExit!);
    }

    protected override void OnDisable()
    {
        _enter?.Off(_onEnter!);
        _exit?.Off(_onExit!);
    }

    private void OnSensorEnter(ContactSignals.Contact contact)
    {
        if (!CanInteract() || !_isScaleOnTouch || _scaled) return;
        var other = contact.other;
        if (other is null || other.GetComponent<MainCharacterView>() is null) return;
        _scaled = true;
        ScaleTo(_scaleOnTouch);
        hapticService?.SoftImpact();
    }

    private void OnSensorExit(ContactSignals.Contact contact)
    {
        if (!_isScaleOnTouch || !_scaled) return;
        var other = contact.other;
        if (other is null || other.GameObject.GetComponentInParent<MainCharacterView>() is null) return;
        _scaled = false;
        ScaleTo(Vector3.One);
    }

    private void ScaleTo(Vector3 scale)
    {
        Tween.Kill(this);
        if (!_whatToScaleOnTouch) return;
        _whatToScaleOnTouch!.TweenScale(scale, _scaleOnTouchDuration).SetEase(_scaleOnTouchEase).SetId(this).SetLink(GameObject);
    }
}

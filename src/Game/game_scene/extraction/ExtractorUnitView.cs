using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using GameCore.GameScene.Combat;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace GameCore.GameScene.Extraction;

/// <summary>
/// The extraction ship and its flights, always stood upright on the planet (up is the direction from the centre).
/// Entrance (<see cref="InitEntrance"/>): it comes down <see cref="EntranceDuration"/> s with the character seated,
/// opens the hatch <see cref="HatchDelay"/> s after landing within <see cref="HatchDuration"/> s, jumps the character
/// out to the exit point in <see cref="JumpOutDuration"/> s, lets it walk, starts its weapons and flies away, ending
/// inactive. Extraction (<see cref="InitExtraction"/>): it stands at a landing point at once and takes the character
/// aboard on its first use of the interaction item (<see cref="OnPlayerEnter"/>, then the lift-off).
/// <see cref="CancelExtraction"/> flies off without the character and stops taking it aboard. Both flights in
/// switch the ship's object on, so a ship made inactive shows up. Every tween is tied
/// to the ship's object, and a new flight first stops the ship's running one. Without a main virtual camera the
/// camera steps are skipped; missing template parts (flame, audio, hatch, animations) are skipped too.
/// </summary>
public class ExtractorUnitView : UnitView
{
    public const float EntranceDuration = 2.5f;
    public const float HatchDelay = 1f;
    public const float HatchDuration = 0.25f;
    public const float JumpOutDuration = 0.5f;
    public const float FlyAwayDelay = 2f;
    public const float FlyAwayHeight = 100f;
    public const float FlyAwayDuration = 2f;
    public const float DepartHeight = 30f;
    public const float DepartDuration = 3f;

    public Transform? _playerHolderPos;
    public Transform? _playerExitPos;
    public ParticleSystem? _particles;
    public Transform? _hatch;
    public Vector3 _hatchOpenRot;
    public AudioSource? _flyAudio;
    public AnimatorParameterApplier? _landingAnim;
    public AnimatorParameterApplier? _flyUpAnim;
    public float _landingStartHeight = 20f;
    public float _landOffset;

    [Inject] private ExtractorInteractItem _interactItem = null!;
    [Inject] private Player _player = null!;
    [Inject(Optional = true)] private VirtualCameraController? _virtualCameraController = null;

    [NonSerialized] private Action<InteractorCharacterModel, ExtractorUnitView>? _playerEnter;
    [NonSerialized] private Action? _landed, _jumpOut, _letOut, _flameOn, _hide;

    public TheSignal OnPlayerEnter { get; } = new();

    /// <summary>Raised when the entrance has let the character out and its weapons have started.</summary>
    public TheSignal OnPlayerLetOut { get; } = new();

    /// <summary>Whether the ship is waiting for the character to board (between <see cref="InitExtraction"/> and boarding or cancelling).</summary>
    public bool IsWaitingForPlayer { get; private set; }

    private Vector3 Up => Vec3.Normalized(Transform.Position);

    public void InitEntrance(Vector3 position)
    {
        // Ships are made from a template kept inactive; the entrance flight is the ship's first appearance.
        GameObject.SetActive(true);
        SetMainCameraActive(false);
        if (_particles) _particles!.Play();
        if (_flyAudio) _flyAudio!.Play();
        StandAt(position, _landingStartHeight);
        SeatPlayer();
        if (_landingAnim) _landingAnim!.Apply();
        FlyAlongUp(-(_landingStartHeight - _landOffset), EntranceDuration, Ease.OutSine).OnComplete(_landed ??= Landed);
    }

    public void InitExtraction(Vector3 targetPos)
    {
        GameObject.SetActive(true);
        StandAt(targetPos, _landOffset);
        _interactItem.onInteract.Once(_playerEnter ??= PlayerEnter);
        IsWaitingForPlayer = true;
        if (_landingAnim) _landingAnim!.Apply();
    }

    public void CancelExtraction()
    {
        StopWaiting();
        FlyAlongUp(DepartHeight, DepartDuration, Ease.InSine);
    }

    public void PlayerEnter(InteractorCharacterModel model, ExtractorUnitView extractor)
    {
        if (!IsWaitingForPlayer) return;
        StopWaiting();
        OnPlayerEnter.Dispatch();
        SeatPlayer();
        var body = _player.GetComponent<Rigidbody>();
        if (body) body!.Velocity = Vector3.Zero;
        if (_particles) _particles!.Play();
        if (_flyAudio) _flyAudio!.Play();
        if (_flyUpAnim) _flyUpAnim!.Apply();
        FlyAlongUp(DepartHeight, DepartDuration, Ease.InSine);
    }

    private void StopWaiting()
    {
        IsWaitingForPlayer = false;
        if (_playerEnter is not null) _interactItem.onInteract.Off(_playerEnter);
    }

    private void Landed()
    {
        if (_particles) _particles!.Stop();
        _jumpOut ??= JumpOut;
        if (_hatch)
            _hatch!.TweenLocalRotate(_hatchOpenRot, HatchDuration).SetDelay(HatchDelay).SetEase(Ease.OutBack)
                .SetId(this).SetLink(GameObject).OnComplete(_jumpOut);
        else Tween.DelayedCall(HatchDelay + HatchDuration, _jumpOut).SetId(this).SetLink(GameObject);
    }

    private void JumpOut()
    {
        _player.CharacterAnimsApplier?.ToggleParkourJump();
        _letOut ??= LetOut;
        var exit = _playerExitPos ? _playerExitPos!.Position : _player.Transform.Position;
        _player.Transform.TweenMove(exit, JumpOutDuration).SetEase(Ease.InOutSine).SetLink(GameObject).OnComplete(_letOut);
    }

    private void LetOut()
    {
        SetMainCameraActive(true);
        ReleasePlayer();
        if (_player.WalkerController) _player.WalkerController.Fall();
        _player.StartBattle();
        OnPlayerLetOut.Dispatch();
        MoveAway();
    }

    private void MoveAway()
    {
        if (_flyAudio) _flyAudio!.Stop();
        if (_flyUpAnim) _flyUpAnim!.Apply();
        FlyAlongUp(FlyAwayHeight, FlyAwayDuration, Ease.InSine).SetDelay(FlyAwayDelay)
            .OnStart(_flameOn ??= FlameOn).OnComplete(_hide ??= Hide);
    }

    private void FlameOn()
    {
        if (_particles) _particles!.Play();
    }

    private void Hide()
    {
        if (_particles) _particles!.Stop();
        GameObject.SetActive(false);
    }

    private void StandAt(Vector3 point, float height)
    {
        Tween.Kill(this);
        Transform.Position = point + Vec3.Normalized(point) * height;
        Transform.Rotation = Quat.FromToRotation(Vector3.UnitY, Transform.Position);
    }

    /// <summary>Moves the ship <paramref name="distance"/> along its up (negative: down), replacing its running flight.</summary>
    private Tweener<Vector3> FlyAlongUp(float distance, float duration, Ease ease)
    {
        Tween.Kill(this);
        return Transform.TweenMove(Transform.Position + Up * distance, duration).SetEase(ease).SetId(this).SetLink(GameObject);
    }

    private void SeatPlayer()
    {
        var walker = _player.WalkerController;
        if (walker) walker.ToggleMove(false);
        var seat = _playerHolderPos ? _playerHolderPos! : Transform;
        var player = _player.Transform;
        player.SetParent(seat, true);
        player.LocalPosition = Vector3.Zero;
        player.Rotation = seat.Rotation;
        _player.CharacterAnimsApplier?.ToggleSeat();
    }

    private void ReleasePlayer()
    {
        _player.Transform.SetParent(null, true);
        var walker = _player.WalkerController;
        if (walker) walker.ToggleMove(true);
    }

    private void SetMainCameraActive(bool active)
    {
        var main = _virtualCameraController?.main;
        if (main) main!.GameObject.SetActive(active);
    }
}

/*
 * Moves a room's pay section from Locked through Unlocked to Payed. Init must come first, because
 * it supplies the save data that tells whether the room is already active. Subclasses decide when
 * to call SetOpen, which picks the moment and leaves the change to Unlocked to OpenStep.
 * StartPaying then hands the spot to the paying controller with SavePayed as its callback, and
 * OnPayed finishes in Payed. ValidateStateInternal turns the current state into what the object,
 * decoration and door show.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.API;
using QueltCore.Game.Controllers.VCamControllers;
using QueltSDK.Modules.IdleArcade.Components.HintPointers;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Controllers.Paying;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.SaveData;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms.Opening;

/// <summary>
/// The pay section in front of a closed room. Its door stays locked and its locked decoration shows while the pay
/// spot is locked, until the room is paid for or opened otherwise; an already active room starts paid. Opening
/// unlocks the spot, with a camera shot, confetti, haptics and a pointer when animated; with another camera active
/// the animated opening waits for the main camera and then 1.1 s more. The paid amount is saved when a save
/// property is given; without one every write is skipped.
/// </summary>
public abstract class RoomOpeningSpot : PaySectionWithPaySpot
{
    public const string ConfettiId = "ConfettiSCVFX";
    public const string PayingTag = "RoomOpeningSpot";
    public const float OpeningShotDuration = 3f;
    public const float OpenAfterMainCameraDelay = 1.1f;
    public static readonly Vector3 PointerOffset = new(0f, 2f, 0f);

    public int _buyPrice = -1;
    public int _queueOrder;
    public HingedDoor? _door;
    public GameObject? _whenLockedContainer;
    public RoomDataConfig? _roomConfig;
    public VirtualCamera? _virtualCamera;
    public TheSaveProperty<int>? _payedSaveProperty;

    [Inject] public VirtualCameraController virtualCameraController = null!;
    [Inject] public VfxStack vfxStack = null!;
    [Inject(Optional = true)] public IHapticService? hapticService;
    [Inject] public GraduallyPayingController graduallyPayingController = null!;

    private RoomsSaveData? _roomsSaveData;

    public int buyPrice => _buyPrice;
    public int queueOrder => _queueOrder;
    public HingedDoor? door => _door;
    public RoomDataConfig? roomConfig => _roomConfig;
    public AbovePointer? abovePointer { get; private set; }

    /// <summary>
    /// False before Init has stored the save data, and false without a room config, since there is
    /// then no id to look up.
    /// </summary>
    public bool isRoomActive => _roomsSaveData is not null && _roomConfig && _roomsSaveData.value.IsRoomActive(_roomConfig!.id);

    public virtual void Init(RoomsSaveData roomsSaveData)
    {
        _roomsSaveData = roomsSaveData;
        if (isRoomActive) SetState(PaySectionState.Payed);
    }

    public abstract void PlayAttractAnimation();

    /// <summary>
    /// The state is checked again in OpenStep, not here, because the animated path can run much
    /// later. SetLink ties the delayed call to this object.
    /// </summary>
    public void SetOpen(bool animate)
    {
        if (!animate) OpenStep(false);
        else if (virtualCameraController.isMainActive) OpenStep(true);
        else virtualCameraController.onMainCameraActive.Once(() =>
            Tween.DelayedCall(OpenAfterMainCameraDelay, () => OpenStep(true)).SetId(this).SetLink(GameObject));
    }

    public void ActivateCameraForAWhile(float duration, Action onComplete)
    {
        // Subscribing comes before the switch, so a completion raised during SetActive is still
        // heard; Once keeps the callback from running again on later switches.
        virtualCameraController.onCameraSwitchComplete.Once(onComplete);
        virtualCameraController.SetActive(_virtualCamera, duration, 0f);
    }

    public void StartPaying() => graduallyPayingController.Run(this, SavePayed, PayingTag);

    public void StopPaying() => graduallyPayingController.Stop();

    protected override void ValidateStateInternal()
    {
        base.ValidateStateInternal();
        GameObject.SetActive(state != PaySectionState.Payed);
        if (_whenLockedContainer) _whenLockedContainer!.SetActive(state == PaySectionState.Locked);
        // Unlocked means ready for payment, not passable: the door stays locked in that state too
        // and is released only by Payed.
        if (_door) _door!.SetLocked(state != PaySectionState.Payed);
    }

    protected override void NoMoneyInternal()
    {
        base.NoMoneyInternal();
        // Keeps a partial payment when the money runs out: with 30 of 100 paid, 30 is saved.
        SavePayed();
    }

    protected override void OnPayed()
    {
        base.OnPayed();
        // Stores the full price rather than the running amount, so a room priced at 100 is saved
        // as 100 however payment ended.
        if (_payedSaveProperty is not null) _payedSaveProperty.value = price;
        SetState(PaySectionState.Payed);
        vfxStack.Spawn(ConfettiId, Transform.Position);
    }

    private void SavePayed()
    {
        if (_payedSaveProperty is not null) _payedSaveProperty.value = payed;
    }

    private void OpenStep(bool animate)
    {
        // The room may have been paid for while an animated opening waited for the camera; without
        // this check it would fall back to Unlocked.
        if (state == PaySectionState.Payed) return;
        // Created once and reused by later openings; if creation gave null, the next opening tries
        // again.
        var pointer = abovePointer ??= CreatePointer();
        if (!animate)
        {
            SetState(PaySectionState.Unlocked);
            pointer?.Show();
            return;
        }
        ActivateCameraForAWhile(OpeningShotDuration, () =>
        {
            SetState(PaySectionState.Unlocked);
            vfxStack.Spawn(ConfettiId, Transform.Position);
            hapticService?.Success();
            pointer?.Show();
        });
    }

    private AbovePointer? CreatePointer()
    {
        var template = IdleArcadeSettings.def?.abovePointer;
        if (!template) return null;
        var pointer = EngineObject.Instantiate(template!, Transform).GetComponent<AbovePointer>();
        if (!pointer) return null;
        // Starts hidden because the animated opening creates it before the camera shot and shows
        // it only when the switch completes.
        pointer!.Hide();
        var follow = pointer.follow;
        if (follow)
        {
            follow!.target = Transform;
            follow.offset = PointerOffset;
        }
        return pointer;
    }
}

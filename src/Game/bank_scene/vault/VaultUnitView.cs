using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Tweening;
using GameCore.GameScene.Components.InteractItems;
using GameCore.GameScene.Components.Units.Modules.Helpers;
using GameCore.GameScene.Components.Units.Modules;
using GameCore.GameScene.Controllers.ObjectContext.Vault;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;

namespace GameCore.GameScene.Components.Units;

/// <summary>
/// The bank's vault, where every product ends: <see cref="productsCarrier"/> is its stack. It registers itself in
/// the scene's <see cref="SceneRefsRegistry"/> when injected and lays itself out for a dome variant: the fillment
/// module's pile, the interact item's and money storage's places, the dome, and the tunnel and platform parts that
/// the bigger domes cover. The door opens and closes by sequences that no code here starts.
/// The scene sets: <see cref="productsCarrier"/>; <see cref="interactItem"/> (its first spot is where the manager
/// stands); per dome variant, in order, <see cref="_interactItemPositions"/>, <see cref="_moneyStoragePositions"/>
/// and <see cref="_domeVariants"/>; the two tunnel and two platform parts; the door, its lock handle and their local
/// angles; <see cref="upgradePaySection"/> and <see cref="upgradePropertyConfig"/> (its value formula at level n
/// prices the n-th vault upgrade); one upgrade effect per upgrade. Under the vault: a <see cref="CollectingModule"/>
/// on its own object whose carrier is <see cref="productsCarrier"/>, a <see cref="VaultFillmentModule"/>, a
/// <see cref="MoneyStorageModule"/> whose storage saves in the floor's domain (the vault record's, so each floor keeps
/// its own vault money), and the <see cref="VaultManagerModule"/>.
/// </summary>
public class VaultUnitView : QueltSDK.Modules.IdleArcade.Components.Units.UnitView
{
    public ProductsCarrier productsCarrier = null!;
    public VaultInteractItem interactItem = null!;
    public List<Transform> _interactItemPositions = [];
    public Transform? _door;
    public Transform? _doorLockHandle;
    public Vector3 _doorCloseAngle;
    public Vector3 _doorOpenAngle;
    public UpgradePaySection upgradePaySection = null!;
    public UpgradePropertyDataConfig upgradePropertyConfig = new();
    public List<Transform> _domeVariants = [];
    public List<Transform> _tunnelParts = [];
    public List<Transform> _platformParts = [];
    public List<ParticleSystem> upgradeVfxs = [];
    public List<Transform> _moneyStoragePositions = [];

    [Inject] public SceneRefsRegistry sceneRefsRegistry = null!;
    [Inject] public VaultCollectController collectController = null!;
    [Inject] public VaultUpgradeController upgradeController = null!;

    private CollectingModule? _collectingModuleCached;
    private VaultFillmentModule? _fillmentModuleCached;
    private VaultManagerModule? _managerModuleCached;
    private MoneyStorageModule? _moneyStorageModuleCached;

    public int domeVariant { get; private set; }

    public bool isDoorOpen { get; private set; }

    public CollectingModule collectingModule => _collectingModuleCached
        ? _collectingModuleCached!
        : _collectingModuleCached = GetComponent<CollectingModule>()
            ?? throw new InvalidOperationException($"Put a CollectingModule on the vault {GameObject.Name}.");

    public VaultFillmentModule fillmentModule => _fillmentModuleCached
        ? _fillmentModuleCached!
        : _fillmentModuleCached = GetComponentInChildren<VaultFillmentModule>(true)
            ?? throw new InvalidOperationException($"Put a VaultFillmentModule under the vault {GameObject.Name}.");

    public VaultManagerModule? managerModule => _managerModuleCached
        ? _managerModuleCached
        : _managerModuleCached = GetComponentInChildren<VaultManagerModule>(true);

    public MoneyStorageModule? moneyStorageModule => _moneyStorageModuleCached
        ? _moneyStorageModuleCached
        : _moneyStorageModuleCached = GetComponentInChildren<MoneyStorageModule>(true);

    public override void Construct()
    {
        base.Construct();
        sceneRefsRegistry.vaultUnitView = this;
    }

    /// <summary>Lays the vault out for dome variant <paramref name="index"/>, clamped to the variants there are.</summary>
    public void SetDomeVariant(int index)
    {
        domeVariant = Math.Clamp(index, 0, Math.Max(0, _domeVariants.Count - 1));
        fillmentModule.SetVariant(domeVariant);
        if (domeVariant < _interactItemPositions.Count && interactItem)
            interactItem.Transform.Position = _interactItemPositions[domeVariant].Position;
        var money = moneyStorageModule;
        if (money && domeVariant < _moneyStoragePositions.Count)
            money!.Transform.Position = _moneyStoragePositions[domeVariant].Position;
        for (var i = 0; i < _domeVariants.Count; i++) _domeVariants[i].GameObject.SetActive(i == domeVariant);
        // The first bigger dome covers the far tunnel and platform parts; the biggest covers them all.
        for (var i = 0; i < _tunnelParts.Count; i++) _tunnelParts[i].GameObject.SetActive(IsPartShown(i));
        for (var i = 0; i < _platformParts.Count; i++) _platformParts[i].GameObject.SetActive(IsPartShown(i));
    }

    /// <summary>Lays the vault out again for its current dome variant.</summary>
    public void Var() => SetDomeVariant(domeVariant);

    private bool IsPartShown(int part) => domeVariant switch
    {
        0 => true,
        1 => part == 0,
        _ => false,
    };

    /// <summary>Unlocks and swings the door open; none when it is open already.</summary>
    public Sequence? OpenTheDoor()
    {
        if (isDoorOpen) return null;
        isDoorOpen = true;
        var sequence = Tween.Sequence().SetId(_door).SetLink(GameObject);
        if (_doorLockHandle)
            sequence.Append(_doorLockHandle!.TweenLocalRotate(new Vector3(0f, 0f, 720f), 1f, RotateMode.LocalAxisAdd));
        if (_door)
            sequence.Append(_door!.TweenLocalRotate(_doorOpenAngle, 2f).SetEase(Ease.InOutCubic));
        return sequence;
    }

    /// <summary>Swings the door shut (stopping an opening on the way) and locks it; none when it is closed already.</summary>
    public Sequence? CloseTheDoor()
    {
        if (!isDoorOpen) return null;
        isDoorOpen = false;
        if (_door) Tween.Kill(_door!);
        var sequence = Tween.Sequence().SetId(_door).SetLink(GameObject);
        if (_door)
            sequence.Append(_door!.TweenLocalRotate(_doorCloseAngle, 1f).SetEase(Ease.InOutCubic));
        if (_doorLockHandle)
            sequence.Append(_doorLockHandle!.TweenLocalRotate(new Vector3(0f, 0f, -720f), 1f, RotateMode.LocalAxisAdd));
        return sequence;
    }
}

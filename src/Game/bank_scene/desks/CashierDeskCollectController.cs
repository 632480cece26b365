using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Floor;
using QueltCore.Game.SaveProperties.Api;
using QueltCore.Game.Tiny;
using QueltCore.Game.Views.UI.PopUps;
using QueltCore.Tools.TweenAnimations;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Units;
using QueltSDK.Modules.IdleArcade.PopUps;

namespace GameCore.GameScene.Controllers.ObjectContext.CashierDesk;

/// <summary>
/// Takes visitors' products onto one desk's stack and keeps that stack across runs: its size is saved under the
/// desk object's name + "Filling" in the floor's save domain (the level's id), on every change and every completed
/// add. At start the saved size, cut to the stack's capacity (and written back when cut), is rebuilt without add
/// animations.
/// Decide: a product counts from the moment it joins the stack, still flying, not from its landing: it has left the
/// visitor's hands then, and the visitor's payment for its last product is written in that same write, so a kill
/// never keeps a payment without the products it paid for (nor products without their payment). A full stack shows a "Max" pop-up that stays over it
/// (a second max pulses it) until a product is carried away; the max is not announced scene-wide.
/// </summary>
public class CashierDeskCollectController : CollectingModuleController, IInitializable
{
    public const string SaveSuffix = "Filling";

    [Inject] public CashierDeskUnitView view = null!;
    [Inject] public ProductSpawnController productSpawnController = null!;
    [Inject(Optional = true)] public LevelDriller? levelDriller;
    [Inject(Optional = true)] public PopUpSpawnerController? popUpSpawnerController;

    private TheSaveProperty<int> _productsAmountSaveProperty = null!;
    private PopUpView? _popUpMax;

    public TheSaveProperty<int> productsAmountSaveProperty => _productsAmountSaveProperty;

    /// <summary>The "Max" pop-up now shown over the stack, or none.</summary>
    public PopUpView? popUpMax => _popUpMax ? _popUpMax : null;

    public override void Construct()
    {
        base.Construct();
        _productsAmountSaveProperty = new TheSaveProperty<int>(view.GameObject.Name + SaveSuffix, 0, levelDriller ? levelDriller!.id : null, view.GameObject);
        SetModule(view.collectingModule ?? throw new InvalidOperationException($"Put a CollectingModule on the desk {view.GameObject.Name}."));
        OnInitialize();
    }

    public void Initialize()
    {
        onCollectProductComplete.On(OnPackCollectComplete);
        var carrier = module.productsCarriers[0];
        var capacity = carrier.capacity;
        var saved = _productsAmountSaveProperty.value;
        var amount = Math.Max(0, capacity < 0 ? saved : Math.Min(saved, capacity));
        if (amount != saved) _productsAmountSaveProperty.value = amount;
        var kinds = module.acceptableProducts;
        if (kinds.Count > 0)
        {
            for (var i = 0; i < amount; i++) TryCollect(SpawnProduct(), false, null, null, null);
        }
        carrier.onAddComplete.On((_, _, _) => Store(carrier));
        carrier.onChange.On(() =>
        {
            Store(carrier);
            if (_popUpMax && carrier.HasSpace()) HideMaxPopUp();
        });
        dispatchMaxThroughHub = false;
        onReachedMax.On(OnReachedMax);
        if (!carrier.HasSpace()) SpawnMaxPopUp();
    }

    private void Store(ProductsCarrier carrier) => _productsAmountSaveProperty.value = carrier.products.Count;

    public ProductView SpawnProduct()
    {
        var carrier = module.productsCarriers[0];
        return productSpawnController.Spawn(module.acceptableProducts[0], carrier.container);
    }

    public void SpawnMaxPopUp()
    {
        if (!view.isActive || popUpSpawnerController is null) return;
        _popUpMax = popUpSpawnerController.SpawnStayMax(module.productsCarriers[0].container.Position, 20f);
    }

    private void OnReachedMax()
    {
        if (!_popUpMax)
        {
            SpawnMaxPopUp();
            return;
        }
        var t = _popUpMax!.Transform;
        Tween.Kill(t);
        t.DOPulseScaleDefault(1f, 1.15f, 0.5f).SetLoops(3);
    }

    private void HideMaxPopUp()
    {
        var popUp = _popUpMax!;
        _popUpMax = null;
        Tween.Kill(popUp.Transform);
        popUp.DisappearAnimation();
    }

    public void OnPackCollectComplete(ProductView product, bool animate)
    {
        if (!animate || !view.productsCarrier.IsAccepting(product.id)) return;
        var emission = product.GetComponent<EmissionMPBChanger>();
        if (emission) emission!.PlayPulse(0.5f);
    }
}

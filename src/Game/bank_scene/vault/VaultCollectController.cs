using Engine.Diagnostics;
using Engine.Injection;
using Engine.Storage;
using Engine.Tweening;
using GameCore.GameScene.Components.Products;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Saves;
using QueltCore.Game.Controllers;
using QueltCore.Game.Tiny;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Units;

namespace GameCore.GameScene.Controllers.ObjectContext.Vault;

/// <summary>
/// Takes products into the vault from whoever stands in its interact spot, one per the collecting module's interval.
/// Each product that lands raises the fill by one (not past a full milestone: the amount is then cut to the
/// capacity); one that was carried in by hand also pays its kind's money into the vault's money storage, records a
/// first-seen kind (showing its display items) and leaves the stack once it is out of every camera's sight (at once,
/// after its glow, when it has no became-invisible message).
/// Decide: a hand deposit's money, fill and new kind are written in one save batch as the product lands, so a kill at
/// any instant leaves either all of them or none (the product in flight is lost, no money is made); the fill step
/// of the stack's own add-complete signal then skips that product. A product added without animation raises the fill
/// alone. The vault's money storage should save in the vault record's domain (the floor's): the first deposit warns
/// once when it does not, as its money would then not be the floor's own.
/// Starts at order 1000 of the ordered initialisation: shows the saved fill and the deposited kinds.
/// </summary>
public class VaultCollectController : CollectingModuleController
{
    public const int InitializeOrder = 1000;

    [Inject] public VaultUnitView vaultUnitView = null!;
    [Inject] public VaultSaveData saveData = null!;
    [Inject] public InitializeInOrderController initializeInOrderController = null!;
    [Inject(Optional = true)] public ProductSpawnController? productSpawnController;

    private bool _moneyDomainChecked;

    // Products whose fill was raised with their deposit's payment; their add-complete signal must not raise it again.
    private readonly HashSet<ProductView> _raisedWithDeposit = [];

    public override void Construct()
    {
        base.Construct();
        SetModule(vaultUnitView.collectingModule);
        OnInitialize();
        onCollectProductComplete.On(OnCollectComplete);
        vaultUnitView.interactItem.onInteract.On((interactor, _) => Interact(interactor));
        vaultUnitView.interactItem.onStopInteraction.On((interactor, _) => StopInteraction(interactor));
        initializeInOrderController.Add(Initialize, InitializeOrder, true);
    }

    private void Initialize()
    {
        Validate(false);
        vaultUnitView.productsCarrier.onAddComplete.On(OnAddComplete);
        vaultUnitView.fillmentModule.ValidateItems();
    }

    /// <summary>Shows the saved fill amount on the pile and the bar.</summary>
    public void Validate(bool animate) => vaultUnitView.fillmentModule.SetFillAmount(saveData.value.fillAmount, animate);

    private void OnAddComplete(ProductView product, bool animate, object? adder)
    {
        if (_raisedWithDeposit.Remove(product)) return;
        using var batch = SaveFile.BeginBatch();
        RaiseFill();
    }

    /// <summary>One product more in the vault, unless its milestone is full already; a fill that fills it is cut to the capacity.</summary>
    private void RaiseFill()
    {
        var fillment = vaultUnitView.fillmentModule;
        if (fillment.fillRatio >= 1f) return;
        var record = saveData.value;
        record.fillAmount += 1;
        Validate(true);
        if (fillment.fillRatio < 1f) return;
        record.fillAmount = Math.Min(record.fillAmount, fillment.capacity);
        Validate(false);
    }

    public void OnCollectComplete(ProductView product, bool animate)
    {
        if (!animate || !vaultUnitView.productsCarrier.IsAccepting(product.id)) return;
        using (SaveFile.BeginBatch())
        {
            var record = saveData.value;
            if (!record.IsContainsProduct(product.id))
            {
                record.AddProduct(product.id);
                // The record raises nothing for a new kind: written with this deposit, even into a full milestone.
                saveData.SetDirty();
                saveData.Save();
                vaultUnitView.fillmentModule.ValidateItems();
            }
            GiveMoneyForProduct(product);
            RaiseFill();
            _raisedWithDeposit.Add(product);
        }
        var glow = product.GetComponent<EmissionMPBChanger>();
        if (glow) glow!.PlayPulse(0.5f);
        var message = product.GetComponentInChildren<BecameInvisibleMessage>(true);
        if (message) message!.onEmit.Once(() => Remove(product));
        else Tween.DelayedCall(0.5f, () => Remove(product)).SetLink(product.GameObject);
    }

    /// <summary>Pays the product's kind's money into the vault's money storage, its bill jumping from the product.</summary>
    public void GiveMoneyForProduct(ProductView product)
    {
        if (product is not VaultProduct vaultProduct)
        {
            Log.Error($"[VaultCollectController] {product.GameObject.Name} ({product.id}) is not a VaultProduct and pays nothing into the vault.");
            return;
        }
        var storage = vaultUnitView.moneyStorageModule?.moneyStorage;
        if (storage is null)
        {
            Log.Error($"[VaultCollectController] The vault {vaultUnitView.GameObject.Name} has no money storage to pay {product.id} into.");
            return;
        }
        CheckMoneyDomain(storage);
        storage.AddWithAnimation(product.Transform.Position, vaultProduct.paymentForCollectInVault, 1, 0f, 3.5f, 1f);
    }

    private void CheckMoneyDomain(QueltSDK.Modules.IdleArcade.Components.MoneyStorages.MoneyStorage storage)
    {
        if (_moneyDomainChecked) return;
        _moneyDomainChecked = true;
        var domain = storage.amountCollectedSaveProperty?.domain;
        if (!string.Equals(domain, saveData.domain, StringComparison.Ordinal))
            Log.Warning($"[VaultCollectController] The money storage of the vault {vaultUnitView.GameObject.Name} saves in domain \"{domain}\", not the vault's \"{saveData.domain}\": its money is not this floor's own.");
    }

    private void Remove(ProductView product)
    {
        // A product that left the vault some other way may be pooled and in use elsewhere by now: leave it alone.
        if (!product) return;
        var carrier = GetProductsCarrier(product.config);
        if (carrier is null || !carrier.Contains(product)) return;
        carrier.GetOut(product);
        if (productSpawnController is not null) productSpawnController.Despawn(product);
        else Engine.Core.EngineObject.Destroy(product.GameObject);
    }
}

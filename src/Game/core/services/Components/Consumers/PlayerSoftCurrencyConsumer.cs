using Engine.Injection;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Enums;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Presenters.Currencies;

namespace QueltCore.Game.Components.GameCurrencies;

/// <summary>
/// The player's soft currency consumer. Each picked piece credits its capacity ("PickUp", "Player"): a pop-up
/// consumer holds it back until its flying icon lands in the collect display (at once when there is no display to
/// fly to), a carrier holds it back for good (the carrier's owner releases it), others credit at once.
/// </summary>
public class PlayerSoftCurrencyConsumer : GameCurrencyConsumer
{
    public const string ResourceId = "Player";

    [Inject] public PlayerSoftCurrencyCollectModel collectModel { get; set; } = null!;
    [Inject] public SoftCurrencyPresenter softCurrencyPresenter { get; set; } = null!;
    [Inject(Optional = true)] public GameCurrency3DPool.Soft? softPool3D { get; set; }
    [Inject(Optional = true)] public MainCameraRef? mainCameraRef { get; set; }

    public override GameCurrency3DPool.Pool? pool3D => softPool3D;

    public override double collectedAmount => collectModel.collected;

    public override void Construct()
    {
        base.Construct();
        collectModel.onUse.On(OnUse).OffWhen(() => !this, false);
    }

    public override void AddCurrency(GameCurrency3DView view)
    {
        var capacity = view.capacity;
        switch (pickUpType)
        {
            case PickUpType.PopUp when softCurrencyPresenter.collectedDisplay:
                collectModel.Earn(capacity, QCStr.Res_PickUp, ResourceId, false);
                var camera = mainCameraRef ? mainCameraRef!.camera : null;
                softCurrencyPresenter.SpawnAndFlyToCollectDisplay(view.Transform.Position, QCStr.Default,
                    () => collectModel.ReleaseEarned(capacity), 0f, PopUpContainerType.OverMenu, camera);
                break;
            case PickUpType.Carrier:
                collectModel.Earn(capacity, QCStr.Res_PickUp, ResourceId, false);
                break;
            default:
                collectModel.Earn(capacity, QCStr.Res_PickUp, ResourceId, true);
                break;
        }
    }
}

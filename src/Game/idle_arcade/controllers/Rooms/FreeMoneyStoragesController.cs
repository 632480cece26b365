using System.Collections;
using Engine.Coroutines;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.CachedLists;
using QueltSDK.Modules.IdleArcade.Components.Rooms;

namespace QueltSDK.Modules.IdleArcade.Controllers.Rooms;

/// <summary>
/// Gives the room's free money piles stable save keys (room object name + index) and, on the room's first
/// activation only, restores their piles one by one, 150 ms apart.
/// </summary>
public class FreeMoneyStoragesController : ControllerInternal
{
    public const float RestoreInterval = 0.15f;

    [Inject] public Room room = null!;
    [Inject] public MoneyStoragesList moneyStorages = null!;
    [Inject] public CoroutineRunner coroutineRunner = null!;

    public override void Construct()
    {
        base.Construct();
        for (int i = 0; i < moneyStorages.Count; i++) moneyStorages[i].SetSaveKey(room.GameObject.Name + i, null);
        room.onActivateStart.Once(() => coroutineRunner.Run(this, Restore()));
    }

    public IEnumerator Restore()
    {
        var wait = new WaitForSeconds(RestoreInterval);
        for (int i = 0; i < moneyStorages.Count; i++)
        {
            moneyStorages[i].Restore();
            yield return wait;
        }
    }
}

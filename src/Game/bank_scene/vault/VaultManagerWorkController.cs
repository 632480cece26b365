using System.Collections;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Components.Characters;
using GameCore.GameScene.Components.Units;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Models;

namespace GameCore.GameScene.Controllers.ObjectContext.Vault;

/// <summary>
/// The vault manager's endless work: with empty hands it goes to a desk whose stack holds products (rotating fairly
/// over the desks that have some) and stands at the desk's collect point until its hands are full or the desk is
/// empty; with products it goes to the vault's first interact spot and stands there until the vault took them all.
/// Products move by the ordinary interactions of a standing character: the scene gives each desk stack a
/// <c>CarrierProductStorage</c> (its kind the desk's kind) with a continued <c>ProductStorageInteractItem</c> whose
/// trigger covers the desk's <c>vaultManagerCollectFundsPoint</c>, so the manager's collecting-from-storages
/// controller takes the stack when it stops there (the player may take it there too), and the vault's interact item
/// lets the vault take from it. The manager's character is hidden until hired; the loop starts on every scene start
/// once hired, runs on the routine runner under the character and ends with it. A second start runs no second loop.
/// Decide: a move onto a point takes the longer of 0.2 s and the straight distance at the module's walk speed, so the
/// manager is seen crossing the hall rather than jumping across it; short hops keep the 0.2 s.
/// Scared, it idles in 0.25 s steps. Decide: a scare also ends the wait at a desk or at the vault, so the manager goes
/// there afresh once the scare is over (it stops interacting when the scare ends, and would otherwise wait at a desk it
/// no longer takes from until someone else empties it). Main thread only; every wait re-checks the desk, which the
/// player may empty.
/// </summary>
public class VaultManagerWorkController : ControllerInternal
{
    public const string WorkLabel = "AssistantWork";
    public const float StepWait = 0.25f;
    public const float MoveDuration = 0.2f;

    [Inject] public CoroutineRunner coroutineRunner = null!;
    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;
    [Inject] public SceneRefsRegistry sceneRefsRegistry = null!;
    [Inject] public VaultUnitView vaultUnitView = null!;

    private WaitForSeconds _wfs = null!;
    private ManagerWorkData? _managerWorkData;

    public ManagerWorkData? managerWorkData => _managerWorkData;

    public override void Construct()
    {
        base.Construct();
        var character = vaultUnitView.managerModule?.characterView;
        if (character) character!.GameObject.SetActive(false);
        _wfs = new WaitForSeconds(StepWait);
    }

    /// <summary>Shows the hired manager (popping in with <paramref name="animate"/>) and starts its work.</summary>
    public void Run(bool animate)
    {
        var character = vaultUnitView.managerModule?.characterView
            ?? throw new InvalidOperationException($"Put a VaultManagerModule with its character under the vault {vaultUnitView.GameObject.Name}.");
        if (animate)
        {
            character.Transform.LocalScale = System.Numerics.Vector3.Zero;
            character.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetLink(character.GameObject);
        }
        character.GameObject.SetActive(true);
        Run(character);
    }

    public void Run(HelperCharacterView characterView)
    {
        if (_managerWorkData is not null && ReferenceEquals(_managerWorkData.characterView, characterView)) return;
        var model = interactorCharactersCollection.GetModel(characterView)
            ?? throw new InvalidOperationException($"The manager {characterView.GameObject.Name} has no interactor model: give it a VaultManagerCharacterInstaller context.");
        var carrier = model.productCarriersController is { productsCarriers.Count: > 0 } carriers
            ? carriers.productsCarriers[0]
            : throw new InvalidOperationException($"The manager {characterView.GameObject.Name} carries nothing: give it a products carrier.");
        var data = new ManagerWorkData(characterView, model, characterView.GetModule<CharacterMovingModule>(true)!,
            characterView.GetModule<MoveToStandOnPointCharacterModule>(true)!, carrier);
        if (characterView.collectingFromStorages is not null) characterView.collectingFromStorages.allowDispatchMax = false;
        _managerWorkData = data;
        coroutineRunner.Run(characterView, Work(data), WorkLabel + characterView.Name);
    }

    public void PlayScary() => _managerWorkData?.PlayScary();

    public void StopScary() => _managerWorkData?.StopScary();

    private IEnumerator Work(ManagerWorkData data)
    {
        yield return new WaitForSeconds(1f);
        while (true)
        {
            if (data.scared)
            {
                yield return _wfs;
                continue;
            }
            if (data.productsCarrier.IsEmpty()) yield return MoveToCollectFunds(data);
            else yield return MoveToVault(data);
            yield return _wfs;
        }
    }

    private IEnumerator MoveToCollectFunds(ManagerWorkData data)
    {
        var desk = PickDesk(sceneRefsRegistry.cashierDeskUnits?.list, data.prevDesks);
        if (desk is null) yield break;
        var point = desk.vaultManagerCollectFundsPoint;
        data.Move(point);
        if (!IsValidDesk(desk))
        {
            data.StopMove();
            yield break;
        }
        yield return data.standOnPointModule.MoveAndLookInItsDirection(point, MoveTime(data, point), Ease.Linear).WaitForCompletion();
        data.StopMove();
        while (data.productsCarrier.HasSpace() && IsValidDesk(desk) && !data.scared) yield return _wfs;
    }

    private IEnumerator MoveToVault(ManagerWorkData data)
    {
        var spots = vaultUnitView.interactItem.spots;
        var target = spots.Count > 0 ? spots[0].Transform : vaultUnitView.interactItem.Transform;
        data.Move(target);
        yield return data.standOnPointModule.MoveAndLookInItsDirection(target, MoveTime(data, target), Ease.Linear).WaitForCompletion();
        data.StopMove();
        while (!data.productsCarrier.IsEmpty() && !data.scared) yield return _wfs;
    }

    private float MoveTime(ManagerWorkData data, Engine.Core.Transform target)
    {
        var speed = vaultUnitView.managerModule?.walkSpeed ?? 0f;
        if (speed <= 0f) return MoveDuration;
        var distance = System.Numerics.Vector3.Distance(data.characterView.Transform.Position, target.Position);
        return Math.Max(MoveDuration, distance / speed);
    }

    /// <summary>A desk the manager may collect from: there, open and with at least one product on its stack.</summary>
    public static bool IsValidDesk(CashierDeskUnitView? desk) =>
        desk && desk!.isActive && desk.productsCarrier && desk.productsCarrier.count > 0;

    /// <summary>
    /// The next desk to collect from: the first valid desk, in list order, not visited lately. Desks emptied since
    /// are forgotten first; with none to pick, the memory is cleared. With more than one valid desk the pick is
    /// remembered and the oldest memory dropped once as many are remembered as there are valid desks, so the manager
    /// goes round every desk that has products; with one it keeps returning to it.
    /// </summary>
    public static CashierDeskUnitView? PickDesk(IReadOnlyList<CashierDeskUnitView>? desks, List<CashierDeskUnitView> prevDesks)
    {
        for (var i = prevDesks.Count - 1; i >= 0; i--)
        {
            var prev = prevDesks[i];
            if (!prev || !prev.productsCarrier || prev.productsCarrier.count == 0) prevDesks.RemoveAt(i);
        }
        CashierDeskUnitView? picked = null;
        var valid = 0;
        if (desks is not null)
        {
            for (var i = 0; i < desks.Count; i++)
            {
                var desk = desks[i];
                if (!IsValidDesk(desk)) continue;
                valid++;
                if (picked is null && !prevDesks.Contains(desk)) picked = desk;
            }
        }
        if (picked is null)
        {
            prevDesks.Clear();
            return null;
        }
        if (valid > 1)
        {
            prevDesks.Add(picked);
            if (prevDesks.Count >= valid) prevDesks.RemoveAt(0);
        }
        return picked;
    }
}

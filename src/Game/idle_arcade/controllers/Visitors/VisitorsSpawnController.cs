/*
 * Runs one endless timer routine that, each time its countdown ends, starts a separate batch
 * routine and draws the next interval. Both routines share IsAbleToSpawn, which joins the
 * disablers with the waiting limit, while the allowers are asked only by the timer. Every visitor
 * made here is registered in the collection, so its waiting list feeds back into the limit until
 * the visitor is operated or removed. Disposing stops both routines through the runner.
 */
using System.Collections;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>
/// Creates a room's visitors in random batches at random intervals, once the ordered initialisation reaches it.
/// The countdown stands still while spawning is disabled by a holder or the waiting list is full; allowers that
/// answer false hold back the start of the next countdown. Each new visitor is announced with the spawn signal.
/// </summary>
public class VisitorsSpawnController : ControllerInternal
{
    public const int InitializeOrder = 1000000;

    [Inject] public InitializeInOrderController initializeInOrderController { get; private set; } = null!;
    [Inject] public VisitorsCollection collection { get; private set; } = null!;
    [Inject] public VisitorCharacterView.Factory characterFactory { get; private set; } = null!;
    [Inject] private CoroutineRunner _runner = null!;
    [Inject(Optional = true)] public VisitorPrefabsDataConfig? visitorPrefabsConfig { get; private set; }
    [Inject(Optional = true)] public IVisitorSpawnAmountProvider? spawnAmountProvider { get; private set; }
    [Inject(Optional = true)] public List<IVisitorSpawnAllower>? spawnAllowers { get; private set; }

    private readonly ActionPermissionAuditor _enablePermissionAuditor = new();
    /// <summary>
    /// Starts at zero, so the first batch comes without a countdown as soon as the allowers agree.
    /// </summary>
    private float _timer;
    /// <summary>
    /// Counts all visitors ever created here, not those alive; it only numbers their object names.
    /// </summary>
    private int _count;

    private static VisitorSettings settings => VisitorSettings.current;

    public bool spawnEnable => !_enablePermissionAuditor.hasBlockers;

    /// <summary>
    /// The provider is asked on each read, so the limit may change while the game runs.
    /// </summary>
    public int maxAmount => spawnAmountProvider?.GetVisitorsSpawnMaxAmount() ?? settings.maxAmountWaitVisitors;

    public override void Construct()
    {
        base.Construct();
        initializeInOrderController.Add(() => _runner.Run(this, RunTimer(), "VisitorSpawn:RunTimer"), InitializeOrder, true);
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        _runner.StopAllBy(this);
    }

    public void AddSpawnDisabler(object id, bool single = false) => _enablePermissionAuditor.Add(id, single);

    public void RemoveSpawnDisabler(object id) => _enablePermissionAuditor.Remove(id);

    public bool IsAbleToSpawn() => spawnEnable && collection.waiting.Count < maxAmount;

    /// <summary>
    /// Creates and registers a visitor but sends no signal, so nothing that listens for the spawn
    /// signal moves it; SpawnAndDispatch does both. A config, when injected, replaces the default
    /// prefab entirely, and a null template throws.
    /// </summary>
    public VisitorCharacterModel Spawn()
    {
        var template = visitorPrefabsConfig is not null ? visitorPrefabsConfig.Get() : settings.defaultVisitorPrefab;
        return Spawn(template ?? throw new InvalidOperationException("No visitor template to spawn"));
    }

    public VisitorCharacterModel Spawn(VisitorCharacterView template)
    {
        _count++;
        var view = characterFactory.Create(template);
        // The running number takes the place of the clone suffix: the third visitor from a
        // template called Guest becomes Guest3.
        view.GameObject.Name = view.GameObject.Name.Replace("(Clone)", _count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return collection.CreateModel(view);
    }

    public VisitorCharacterModel SpawnAndDispatch()
    {
        var model = Spawn();
        hub.Get<IASgnl.VisitorSignals.Spawn>().Dispatch(model);
        return model;
    }

    private bool Allowed()
    {
        if (spawnAllowers is null) return true;
        foreach (var allower in spawnAllowers)
            if (!allower.IsVisitorsSpawnAllowed()) return false;
        return true;
    }

    private IEnumerator RunTimer()
    {
        while (true)
        {
            while (!Allowed()) yield return null;
            // Allowers are not asked again in here, so one that turns false during the countdown
            // does not stop the batch it leads to.
            while (_timer > 0f)
            {
                yield return null;
                // Time passes only in frames where spawning is possible; the remainder is kept,
                // not restarted, when a blocker goes away.
                if (IsAbleToSpawn()) _timer -= Time.DeltaTime;
            }
            // Started as its own routine, so the next countdown runs while the batch is still
            // appearing.
            _runner.Run(this, RunSpawn(), "VisitorSpawn:RunSpawn", false);
            _timer = Rand.Range(settings.spawnTimeMinMax.X, settings.spawnTimeMinMax.Y);
        }
    }

    private IEnumerator RunSpawn()
    {
        int amount = Rand.Range(settings.spawnAmountAtOnceMinMax.min, settings.spawnAmountAtOnceMinMax.max);
        var delay = settings.spawnAmountAtOnceDelayBetweenEachMinMax;
        for (var i = 0; i < amount; i++)
        {
            // Checked before each visitor because the batch itself fills the waiting list. With a
            // limit of 5, 4 waiting and a batch of 3, one appears and the other two are given up,
            // unless a place opens during the pause.
            if (!IsAbleToSpawn()) yield break;
            SpawnAndDispatch();
            yield return new WaitForSeconds(Rand.Range(delay.X, delay.Y));
        }
    }
}

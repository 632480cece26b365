using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Coroutines;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Storage;
using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.Models.GameCurrencies;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Paying;

/// <summary>
/// Pays soft currency into a target bill by bill (one run at a time; a second <c>Run</c> is ignored). Each step
/// reserves a bill's amount and throws a bill; when it lands, the amount is spent, credited to the target and the
/// save callback runs, all in that frame, so the saved balance and the saved paid amount always move together:
/// a restart at any moment neither loses nor makes money. A bill cut short (its object destroyed) only frees its
/// reservation. A run ends when the price is reached, when less than one unit can be spent (no-money callback) or
/// on <see cref="Stop"/>; bills in the air still land, and land at once when the application ends
/// (<see cref="LandAll"/>). Stopping with nothing in the air saves at once.
/// A run starts by releasing every held-back earning (bills of a pile still flying in), so the shown balance and
/// the run's check are the saved balance.
/// Decide: the balance falls when a bill lands, not when it is thrown, because only then is the target credited.
/// </summary>
public class GraduallyPayingController : ControllerInternal
{
    public const float FlightDuration = 0.5f;

    private static GraduallyPayingSettings? s_fallbackSettings;

    [Inject] public InteractorCharactersCollection interactorCharactersCollection = null!;
    [Inject] public PlayerSoftCurrencyCollectModel playerSoftCurrencyCollectModel = null!;
    [Inject] public RoutineHost uep = null!;
    [Inject(Optional = true)] public IHapticService? hapticService;
    [Inject(Optional = true)] public GameCurrency3DPool.Soft? pool3D;
    [Inject(Optional = true)] public PopUpSpawnerController? popUpSpawnerController;
    [Inject(Optional = true)] public GraduallyPayingSettings? settings;

    private Coroutine? _routine;
    private bool _active;
    private MainCharacterPayingAnimationModule? _payingAnimationModule;
    private int _inFlight;
    private readonly Dictionary<Transform, int> _inFlightByTarget = [];
    private int _billsInFlight;
    private Action? _pendingSave;
    private readonly List<TweenBase> _flights = [];

    public bool running => _active;

    /// <summary>Amount thrown but not landed yet: reserved, not spent.</summary>
    public int inFlight => _inFlight;

    private GraduallyPayingSettings Settings => settings ?? GraduallyPayingSettings.def ?? (s_fallbackSettings ??= new GraduallyPayingSettings());

    public override void Construct()
    {
        base.Construct();
        if (uep) ApplicationQuitRelay.On(uep.GameObject).onQuit.On(LandAll);
    }

    /// <summary>
    /// Lands every bill still in the air at once, each spent, credited and saved as on arrival, so an application
    /// that ends mid-payment keeps what was already thrown. The host calls it as the application ends.
    /// </summary>
    public void LandAll()
    {
        if (_flights.Count == 0) return;
        using var batch = SaveFile.BeginBatch();
        foreach (var flight in _flights.ToArray()) flight.Complete();
    }

    public void Initialize() => _payingAnimationModule = MainView()?.GetModule<MainCharacterPayingAnimationModule>(true);

    public void Run(PaySection paySection, Action saveCallback, string resourceId) =>
        Run(paySection.Pay, paySection.leftToPay, paySection.payPoint, paySection.NoMoney, saveCallback, resourceId);

    public void Run(Action<int> onPay, int needToPay, Transform target, Action saveCallback, string resourceId) =>
        Run(onPay, needToPay, target, () => popUpSpawnerController?.SpawnNoMoney(MainView()?.Transform.Position ?? Vector3.Zero), saveCallback, resourceId);

    public void Run(Action<int> onPay, int needToPay, Transform target, Action onNoMoney, Action saveCallback, string resourceId)
    {
        if (_active) return;
        // Bills of an earlier run still flying to this target are already part of its payment.
        if (needToPay > 0) needToPay = Math.Max(needToPay - InFlightTo(target), 0);
        // Earnings still flying in (a picked-up pile) are saved but held back from the balance; paying with the
        // held-back part hidden would refuse saved money, so the display catches up first and both read the save.
        playerSoftCurrencyCollectModel.ReleaseEarned(int.MaxValue);
        if (playerSoftCurrencyCollectModel.total <= 0d)
        {
            onNoMoney();
            return;
        }
        _pendingSave = saveCallback;
        _payingAnimationModule?.BeginPayingGradually();
        hub.Get<IASgnl.GraduallyPayingSignals.Run>().Dispatch();
        // Marked before starting: the routine's first step runs at once and may already end the run.
        _active = true;
        var routine = uep.StartCoroutine(Paying(onPay, needToPay, target, onNoMoney, saveCallback, resourceId));
        if (_active) _routine = routine;
    }

    public void Stop()
    {
        interactorCharactersCollection.mainCharacterModel?.UnblockInteractions(this, false);
        _payingAnimationModule?.EndPayingGradually();
        if (_routine is not null && uep) uep.StopCoroutine(_routine);
        _routine = null;
        _active = false;
        hub.Get<IASgnl.GraduallyPayingSignals.Stop>().Dispatch();
        if (_billsInFlight == 0) SavePending();
    }

    private IEnumerator Paying(Action<int> onPay, int needToPay, Transform target, Action onNoMoney, Action saveCallback, string resourceId)
    {
        var model = interactorCharactersCollection.mainCharacterModel;
        model?.BlockInteractions(this, false);
        var audio = MainView()?.GetModule<AudioSourceMainCharacterModule>(false)?.audioSource;
        if (IdleArcadeSettingsMoveAway() && model is not null)
        {
            var character = model.view.Transform;
            if (Vector3.Distance(character.Position, target.Position) < 1f)
            {
                character.TweenMove(target.Position + Vector3.UnitZ, 0.3f).SetLink(character.GameObject);
                yield return new WaitForSeconds(0.1f);
            }
            var look = target.Position;
            look.Y = character.Position.Y;
            yield return character.TweenLookAt(look, 0.2f).SetLink(character.GameObject).WaitForCompletion();
        }
        var s = Settings;
        var run = new GradualPaymentRun(needToPay, s.timeout, s.maxDuration, s.minRate);
        if (needToPay <= 0)
        {
            Log.Warning("NeedToPay is less or equal zero");
            onPay(0);
        }
        else
        {
            while (!run.done)
            {
                var amount = run.TakeBill((int)Math.Floor(playerSoftCurrencyCollectModel.total) - _inFlight);
                if (amount <= 0)
                {
                    onNoMoney();
                    break;
                }
                hapticService?.Selection();
                ThrowBill(amount, target, onPay, saveCallback, resourceId, audio, run.count);
                yield return new WaitForSeconds(s.timeout);
            }
        }
        Stop();
    }

    private void ThrowBill(int amount, Transform target, Action<int> onPay, Action saveCallback, string resourceId, AudioSource? audio, int count)
    {
        _inFlight += amount;
        _billsInFlight++;
        _inFlightByTarget[target] = InFlightTo(target) + amount;
        var s = Settings;
        var landed = false;
        TweenBase? flight = null;
        Action land = () =>
        {
            landed = true;
            _flights.Remove(flight!);
            Landed(amount, target);
            Credit(amount, onPay, saveCallback, resourceId);
        };
        Action release = () =>
        {
            _flights.Remove(flight!);
            if (landed) return;
            Landed(amount, target);
        };
        var drop = target.Position + DiscPoint(s.dropRadius);
        var bill = pool3D?.Spawn();
        if (bill is null)
        {
            // Without bills the flight is only its duration.
            flight = Tween.DelayedCall(FlightDuration, land).SetLink(uep.GameObject).OnKill(release);
        }
        else
        {
            flight = Fly(bill, drop, s.startRandomAngle).OnComplete(() =>
            {
                pool3D!.Despawn(bill);
                land();
            }).OnKill(release);
        }
        _flights.Add(flight);
        if (audio && s.playSoundForEach > 0 && count % s.playSoundForEach == 0 && s.dropSounds.Count > 0)
            audio!.PlayOneShot(s.dropSounds[Rand.Range(0, s.dropSounds.Count)], s.soundsVolume);
    }

    private TweenBase Fly(GameCurrency3DView bill, Vector3 drop, float angle)
    {
        bill.pickable = false;
        bill.Transform.SetParent(null);
        bill.SetAsPortable();
        var spawn = _payingAnimationModule?.graduallyPaymentSpawnPoint;
        bill.Transform.Position = spawn ? spawn!.Position : MainView()?.Transform.Position ?? Vector3.Zero;
        bill.Transform.LocalScale = Vector3.Zero;
        bill.Transform.EulerAngles = new Vector3(Rand.Range(-angle, angle), Rand.Range(-angle, angle), Rand.Range(-angle, angle));
        var scale = Tween.Sequence()
            .Append(bill.Transform.TweenScale(1f, 0.15f))
            .AppendInterval(0.2f)
            .Append(bill.Transform.TweenScale(0f, 0.15f));
        scale.SetLink(bill.GameObject);
        return bill.Transform.TweenJump(drop, Rand.Range(1.5f, 2f), 1, FlightDuration).SetLink(bill.GameObject);
    }

    private int InFlightTo(Transform target) => _inFlightByTarget.GetValueOrDefault(target);

    private void Landed(int amount, Transform target)
    {
        _inFlight -= amount;
        _billsInFlight--;
        var left = InFlightTo(target) - amount;
        if (left > 0) _inFlightByTarget[target] = left;
        else _inFlightByTarget.Remove(target);
    }

    /// <summary>Takes the bill from the balance and gives it to the section in one write, so a kill between them can't lose it.</summary>
    private void Credit(int amount, Action<int> onPay, Action saveCallback, string resourceId)
    {
        using var batch = SaveFile.BeginBatch();
        playerSoftCurrencyCollectModel.Use(amount, IAStr.Res_GraduallyPaying, resourceId, true);
        onPay(amount);
        saveCallback();
    }

    private void SavePending()
    {
        var save = _pendingSave;
        _pendingSave = null;
        save?.Invoke();
    }

    private static Vector3 DiscPoint(float radius)
    {
        var angle = Rand.Range(0f, MathF.Tau);
        var r = radius * MathF.Sqrt(Rand.Range(0f, 1f));
        return new Vector3(r * MathF.Cos(angle), 0f, r * MathF.Sin(angle));
    }

    private static bool IdleArcadeSettingsMoveAway() => IdleArcadeSettings.def?.mainCharacter.moveAwayFromCenterWhenPaying ?? false;

    private Components.Characters.MainCharacterView? MainView() => interactorCharactersCollection.mainCharacterView;
}

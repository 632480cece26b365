/*
 * Turns the Max and Enough signals, and direct calls, into text pop-ups spawned through
 * PopUpsController. SpawnMax and SpawnEnough first ask IsRepeat, then record position and time
 * before spawning, so a spawn that yields no pop-up still counts. SpawnStayMax skips that test but
 * refreshes the shared time. The other spawners neither read nor write the repeat state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.PopUps;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.Settings;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.PopUps;

/// <summary>
/// Spawns the module's text pop-ups. "Max" and "Enough" share one repeat interval: a pop-up is skipped while the
/// interval since the last of either runs and its position equals the last one of its own kind.
/// </summary>
public class PopUpSpawnerController : CoreController
{
    private const float DefaultFlyUp = 100f;

    [Inject] public PopUpsController popUpsController = null!;
    [Inject] public SignalHub hub = null!;

    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first pop-up can't count as a
    /// repeat; the NaN positions below fail the distance comparison to the same end.
    /// </summary>
    private float _lastTimeMaxRan = float.NegativeInfinity;
    private Vector3 _lastMaxPosition = new(float.NaN);
    private Vector3 _lastEnoughPosition = new(float.NaN);

    public override void Construct()
    {
        hub.Get<IASgnl.Misc.Max>().On(position => SpawnMax(position, DefaultFlyUp));
        hub.Get<IASgnl.Misc.Enough>().On(SpawnEnough);
    }

    public void SpawnMax(Vector3 position, float flyUpY)
    {
        if (IsRepeat(position, _lastMaxPosition)) return;
        _lastMaxPosition = position;
        _lastTimeMaxRan = Time.ScaledTime;
        popUpsController.SpawnUnderMenu<TextPopUpView>(IAStr.Max)?.FlyUpAnimation(flyUpY, position, Vector3.UnitY, null, 0f);
    }

    /// <summary>
    /// The text stays up after its flight, so the caller gets the pop-up back, or null when none
    /// was spawned.
    /// </summary>
    public PopUpView? SpawnStayMax(Vector3 position, float flyUpY)
    {
        _lastTimeMaxRan = Time.ScaledTime;
        var popUp = popUpsController.SpawnUnderMenu<TextPopUpView>(IAStr.Max);
        popUp?.FlyUpAndStayAnimation(flyUpY, position, Vector3.UnitY, null);
        return popUp;
    }

    public void SpawnEnough(Vector3 position)
    {
        if (IsRepeat(position, _lastEnoughPosition)) return;
        _lastEnoughPosition = position;
        _lastTimeMaxRan = Time.ScaledTime;
        popUpsController.SpawnUnderMenu<TextPopUpView>(IAStr.Enough)?.FlyUpAnimation(DefaultFlyUp, position, Vector3.UnitY, null, 0f);
    }

    public void SpawnNoMoney(Vector3 position) =>
        popUpsController.SpawnUnderMenu<TextPopUpView>(IAStr.NoMoney)?.FlyUpAnimation(DefaultFlyUp, position, 2f * Vector3.UnitY, null, 0f);

    public void SpawnEarnAmount(Vector3 position, int earnAmount, float worldOffsetY, Transform? container)
    {
        var popUp = container is null || !container
            ? popUpsController.SpawnUnderMenu<TextPopUpView>(IAStr.EarnAmount)
            : popUpsController.Spawn<TextPopUpView>(container, IAStr.EarnAmount);
        if (popUp is null) return;
        var icon = GameCoreNewSettings.def ? GameCoreNewSettings.def!.softCurrency?.iconCode : null;
        // A missing icon code is null and concatenates as nothing, so 25 gives "+25".
        popUp.SetText(icon + string.Format("+{0}", earnAmount));
        popUp.FlyUpAnimation(DefaultFlyUp, position, new Vector3(0f, worldOffsetY, 0f), null, 0f);
    }

    public PopUpView? SpawnWaitToPay() => popUpsController.SpawnUnderMenu<PopUpView>(IAStr.WaitToPay);

    private bool IsRepeat(Vector3 position, Vector3 last)
    {
        var interval = IdleArcadeSettings.def ? IdleArcadeSettings.def!.popUpMinRepeatInterval : 1f;
        // With an interval of 1, take Max at point A at 0 s, Enough at B at 0.8 s and Max at A
        // again at 1.5 s: the last is skipped, because only 0.7 s have passed since Enough. The
        // squared limit equals a distance of about 0.00001, so tiny float differences still count
        // as the same place.
        return interval > Time.ScaledTime - _lastTimeMaxRan && Vector3.DistanceSquared(position, last) < 9.99999944e-11f;
    }
}

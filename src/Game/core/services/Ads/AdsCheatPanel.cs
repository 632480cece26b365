/*
 * Adds an ads section to the cheat panel for watching and triggering interstitials and rewarded
 * videos by hand. Construct hooks OnDraw to the panel's draw signal and registers the availability
 * switch as a condition on the rewarded-video runner; Dispose undoes both. Each draw reads the
 * timers and results afresh from the injected objects, so the only state kept here is the switch
 * and the registered delegate. The injected members are optional, and a missing one just drops its
 * part of the section.
 */
using System.Globalization;
using Engine.Gui;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers.Ads.InterstitialExecutors;
using QueltCore.Game.Controllers.Ads.Single;

namespace QueltCore.Game.Controllers.Ads;

/// <summary>
/// The "Ads" section of the cheat panel, drawn before default-priority sections: the time executors' timers and
/// the interstitial cooldown with normal and forced runs, and a switch that makes rewarded videos unavailable
/// (an availability condition of the runner) with a run button. Without a cheat panel it does nothing.
/// </summary>
public class AdsCheatPanel : CoreController
{
    public const int DrawPriority = 200;

    private bool _isRvAvailable = true;
    /// <summary>
    /// Stays null until the condition has been added to the runner, so Dispose removes it only if
    /// Construct registered it.
    /// </summary>
    private Func<bool>? _rvCondition;

    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI { get; private set; }

    [Inject(Optional = true)] public List<InterstitialExecutor>? interstitialExecutors { get; private set; }

    [Inject(Optional = true)] public InterstitialAdUnitController? interstitialAdUnitController { get; private set; }

    [Inject(Optional = true)] public RvAdUnitController? rvAdUnitController { get; private set; }

    public bool isRvAvailable => _isRvAvailable;

    public override void Construct()
    {
        // Returning here also skips the availability condition, so without a panel the switch
        // cannot block videos.
        if (cheatPanelGUI is null) return;
        cheatPanelGUI.onDraw.On(OnDraw).Priority(DrawPriority);
        if (rvAdUnitController?.rvRunner is { } runner)
        {
            _rvCondition = IsRvAvailableByCheat;
            runner.AddConditionOfAvailability(_rvCondition);
        }
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        cheatPanelGUI?.onDraw.Off(OnDraw);
        if (_rvCondition is not null) rvAdUnitController?.rvRunner?.RemoveConditionOfAvailability(_rvCondition);
    }

    /// <summary>Flips the cheat's availability switch and announces the new value through the runner.</summary>
    public void SwitchRvAvailable()
    {
        _isRvAvailable = !_isRvAvailable;
        // Sends the switch's own value, not the runner's combined answer: listeners can receive
        // true while another condition still keeps IsAvailable() false.
        rvAdUnitController?.rvRunner?.onAvailabilityChange.Dispatch(_isRvAvailable);
    }

    public void OnDraw(float width, float height)
    {
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label("Ads");
        if (interstitialAdUnitController is { } interstitial) DrawInterstitial(interstitial);
        if (rvAdUnitController is { } rv) DrawRv(rv);
        GuiLayout.EndVertical();
    }

    private void DrawInterstitial(InterstitialAdUnitController unit)
    {
        GuiLayout.Label("Interstitial");
        // Only time executors have a timer to show; other kinds in the list are passed over. The
        // countdown is rounded to whole units, so 12.4 reads as 12.
        if (interstitialExecutors is not null)
            foreach (var executor in interstitialExecutors)
                if (executor is InterstitialTimeExecutor timed)
                    GuiLayout.Label(string.Create(CultureInfo.InvariantCulture, $"{timed.name} T: {timed.timeout} C: {timed.countdown:0}"));
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(string.Create(CultureInfo.InvariantCulture, $"LtR: {unit.GetTimeToRun():0}"), GuiLayout.Width(50f));
        if (GuiLayout.Button("Run")) unit.TryRun("CheatPanel", false);
        if (GuiLayout.Button("Force Run")) unit.TryRun("CheatPanelForce", true);
        GuiLayout.EndHorizontal();
    }

    private void DrawRv(RvAdUnitController unit)
    {
        var runner = unit.rvRunner;
        GuiLayout.BeginHorizontal();
        GuiLayout.Label("Rv", GuiLayout.Width(50f));
        // Global already includes the switch, because the switch is one of the runner's
        // conditions. Global False beside Cheat True therefore means that something other than the
        // switch is blocking videos.
        GuiLayout.Label($"Is Available. Global: {(runner is not null && runner.IsAvailable() ? "True" : "False")}. Cheat: {(_isRvAvailable ? "True" : "False")}");
        GuiLayout.EndHorizontal();
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Not Avail")) SwitchRvAvailable();
        if (GuiLayout.Button("Run")) runner?.TryRun("CheatPanel");
        // Shows the runner's latest result, whoever started that video, and is left out while
        // there is none.
        if (runner?.lastResultModel is { } last) GuiLayout.Label($"Earn: {(last.isEarn ? "True" : "False")}", GuiLayout.Width(80f));
        GuiLayout.EndHorizontal();
    }

    private bool IsRvAvailableByCheat() => _isRvAvailable;
}

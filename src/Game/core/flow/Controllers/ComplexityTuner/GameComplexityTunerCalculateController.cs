using System.Globalization;
using Engine.Injection;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Moves the difficulty bias (0..1, three decimals) after each level: a win takes it halfway towards the share of
/// points the level's watchers report, a fail shrinks it by the fail reduction.
/// A win whose watchers report no possible points (none registered, or a sum of 0) has no level bias: the bias is
/// left as it is, and a bias that is not a number is never written (the save file can't hold one).
/// </summary>
public class GameComplexityTunerCalculateController : InSceneController
{
    [Inject]
    public GameComplexityTunerBiasSaveProperty biasSaveProperty { get; set; } = null!;

    private List<IWatcherGameComplexityTuner> _watchers = [];

    /// <summary>The tuner settings: a bound module, else the game-core settings' module, read when first needed.</summary>
    [Inject(Optional = true)]
    public GameComplexityTunerGCSModule? settings { get; set; }

    public float bias => Math.Clamp(biasSaveProperty.value, 0f, 1f);

    public override void Construct()
    {
        base.Construct();
        _watchers = [];
        hub.Get<QCSgnl.LevelSignals.Win>().On(OnLevelWin);
        hub.Get<QCSgnl.LevelSignals.Fail>().On(OnLevelFail);
    }

    public void RegisterWatcher(IWatcherGameComplexityTuner watcher) => _watchers.Add(watcher);

    public void SetBias(float value)
    {
        if (float.IsNaN(value)) return;
        biasSaveProperty.value = (float)Math.Round(Math.Clamp(value, 0f, 1f), 3, MidpointRounding.ToEven);
    }

    public void Log(string message) => Engine.Diagnostics.Log.Info("<b>[GCT Calculate]</b> " + message);

    /// <summary>The share of possible points scored in this level; not a number when nothing was possible.</summary>
    public float LevelBias()
    {
        float scored = 0f, possible = 0f;
        foreach (var watcher in _watchers)
        {
            var (s, p) = watcher.GetPoints();
            scored += s;
            possible += p;
        }
        return possible == 0f ? float.NaN : scored / possible;
    }

    public void OnLevelWin(Level level) => ApplyWin();

    public void OnLevelFail(Level level) => ApplyFail();

    public void ApplyWin()
    {
        var levelBias = LevelBias();
        var old = bias;
        if (float.IsFinite(levelBias))
            SetBias((levelBias + old) * 0.5f);
        Log(string.Format(CultureInfo.InvariantCulture, "Win. Level Bias: <color=#61BBFF>{0}</color>; Bias: <color=#FFDC4C>{1} -> {2}</color>",
            Math.Round(levelBias, 3, MidpointRounding.ToEven), old, bias));
    }

    public void ApplyFail()
    {
        var old = bias;
        SetBias((1f - Settings().levelFailReduction.value) * old);
        Log(string.Format(CultureInfo.InvariantCulture, "Fail. Bias: <color=#FF3963>{0} -> {1}</color>", old, bias));
    }

    private GameComplexityTunerGCSModule Settings() => settings ??= GameCoreNewSettings.def!.gameComplexityTuner!;
}

using System.Globalization;
using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Components;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Maps the saved bias to a user rank once per level and switches the level's rank activators on or off by it.
/// The rank table lists the upper bias bound of each rank in ascending order; a bias exactly on a bound belongs to
/// that rank. A table that does not cover the saved bias is a setup error and throws.
/// </summary>
public class GameComplexityTunerActivateController : ControllerInternal
{
    [Inject]
    public GameComplexityTunerBiasSaveProperty biasSaveProperty { get; set; } = null!;

    /// <summary>The tuner settings: a bound module, else the game-core settings' module, read when first needed.</summary>
    [Inject(Optional = true)]
    public GameComplexityTunerGCSModule? settings { get; set; }

    private readonly List<GameObjectActivatorByUserRankGCT> _activators = [];

    public override void Construct()
    {
        base.Construct();
        ApplyToCurrentLevel();
    }

    public UserRank GetUserRank(float bias)
    {
        foreach (var entry in Settings().rankToBias)
        {
            if (entry.maxBias >= bias)
                return entry.rank;
        }
        throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Smth wrong with rankToBias. Bias: {0}", bias));
    }

    public static bool IsActive(CompareOperation operation, int userRank, int activatorRank) => operation switch
    {
        CompareOperation.Less => userRank < activatorRank,
        CompareOperation.LessEqual => userRank <= activatorRank,
        CompareOperation.Equal => userRank == activatorRank,
        CompareOperation.Great => userRank > activatorRank,
        CompareOperation.GreatEqual => userRank >= activatorRank,
        _ => false,
    };

    /// <summary>Works out the rank from the saved bias and switches every activator under <paramref name="root"/>, inactive ones included.</summary>
    public UserRank Apply(GameObject root)
    {
        var bias = biasSaveProperty.value;
        var rank = GetUserRank(bias);
        Log(string.Format(CultureInfo.InvariantCulture, "User Rank: <color=#FFC61A>{0}({1})</color>; Bias: <color=#61BBFF>{2}</color>", rank, (int)rank, bias));
        _activators.Clear();
        root.GetComponentsInChildren(true, _activators);
        foreach (var activator in _activators)
            activator.GameObject.SetActive(IsActive(activator.activateWhenUserRank, (int)rank, (int)activator.rank));
        _activators.Clear();
        return rank;
    }

    public void Log(string message) => Engine.Diagnostics.Log.Info("<b>[GCT LevelAdjust]</b> " + message);

    private void ApplyToCurrentLevel()
    {
        var current = level;
        if (current) Apply(current!.GameObject);
    }

    private GameComplexityTunerGCSModule Settings() => settings ??= GameCoreNewSettings.def!.gameComplexityTuner!;
}

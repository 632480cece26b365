/*
 * Holds the tuner's switch, off by default, its reduction for a failed level and the bias limits
 * by rank.
 */
using QueltCore.Game.Configs;

namespace QueltCore.Game.Settings.Modules;

public class GameComplexityTunerGCSModule : GameCoreSettingsModule
{
    public BoolPlatformDecoupledConfig enable = new(false);
    public FloatPlatformDecoupledConfig levelFailReduction = new(0.25f);
    /// <summary>
    /// Starts empty, and as a plain list it accepts missing or repeated ranks.
    /// </summary>
    public List<RankToBias> rankToBias = [];

    public override string label => "GameComplexityTuner";

    public override string description => "Game Complexity Tuner settings";

    [Serializable]
    public class RankToBias
    {
        public UserRank rank;
        public float maxBias;
    }
}

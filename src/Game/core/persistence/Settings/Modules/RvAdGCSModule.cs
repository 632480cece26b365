/*
 * Extends the shared ad-unit settings with a button delay, an icon code for texts and the
 * placement names.
 */
using QueltCore.Game.Configs;

namespace QueltCore.Game.Settings.Modules;

/// <summary>Rewarded ads.</summary>
public class RvAdGCSModule : AdGCSModule<RvAdGCSModule.PlacementNames>
{
    /// <summary>Seconds.</summary>
    public FloatPlatformDecoupledConfig delayForNoThanksButtonAppear = new(3f);

    public string? iconCode;

    public override string label => "RvAdSettings";

    /// <summary>
    /// Concatenation treats null as empty, so a missing iconCode gives a single space rather than
    /// null.
    /// </summary>
    public string iconCodeWithSpace => iconCode + " ";

    [Serializable]
    public class PlacementNames
    {
        public string? levelWin;
        public string? levelFail;
        public string? revive;
        public string? upgrades;
        public string? booster;
    }
}

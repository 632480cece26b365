using System.Globalization;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Core;
using QueltCore.Game.Levels;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// The level's number, written when injected: "bonus prefix N" on a bonus level; "prefix N" with the total count
/// when seasons number levels throughout; otherwise "prefix season-level", both counted from 1.
/// </summary>
public class LevelDisplay : CoreView
{
    public string _prefix = "Level";
    public string _prefixBonusLevel = "Bonus";
    public Text? _txtLevel;

    [Inject] public LevelManager levelManager { get; private set; } = null!;
    [Inject(Optional = true)] public IBonusLevelsInfo? bonusLevelsController { get; private set; }

    public override void Construct()
    {
        base.Construct();
        SetText(LevelText());
    }

    public void SetText(string value)
    {
        if (_txtLevel) _txtLevel!.Value = value;
    }

    private string LevelText()
    {
        var culture = CultureInfo.CurrentCulture;
        if (bonusLevelsController is { } bonus && bonus.model.isCurrLevelBonus)
            return string.Format(culture, "{0} {1}", _prefixBonusLevel, bonus.bonusLevelIndex + 1);
        var modules = GameCoreNewSettings.def;
        var levels = modules && modules!.IsLevelsModuleAdded() ? modules.levels : null;
        if (levels is not null && levels.enableSeasons.value && levels.useTotalLevelNumWithSeasons.value)
            return string.Format(culture, "{0} {1}", _prefix, levelManager.levelNumSaveProperty.value + 1);
        var collection = levelManager.collection;
        var index = levelManager.actualLevelIndex;
        int season = 0, inSeason = index;
        try
        {
            if (collection is not null) (season, inSeason) = (collection.GetSeasonIndex(index), collection.GetLevelIndexInSeason(index));
        }
        catch (NotImplementedException)
        {
            // A collection without seasons is one season: the text still shows 1-N instead of breaking the HUD.
            (season, inSeason) = (0, index);
        }
        return string.Format(culture, "{0} {1}-{2}", _prefix, season + 1, inSeason + 1);
    }
}

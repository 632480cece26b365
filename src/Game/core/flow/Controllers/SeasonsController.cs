/*
 * Takes one snapshot, in Initialize, of where the current level sits in its season; stepModel
 * stays null before that and when the collection has no seasons.
 */
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Levels;
using QueltCore.Game.Models;

namespace QueltCore.Game.Controllers;

/// <summary>The current level's place within its season: step = position in the season (−1 when absent), total = the season's size.</summary>
public class SeasonsController : CoreController, IInitializable
{
    [Inject] public LevelManager levelManager { get; private set; } = null!;

    public StepModel? stepModel { get; private set; }

    public void Initialize()
    {
        if (levelManager.collection is not StoryLevelsCollectionWithSeasons seasons)
        {
            Log.Error("Use LevelsCollectionWithSeasons or disable seasons feature.");
            return;
        }
        int actual = levelManager.actualLevelIndex;
        var season = seasons.GetLevelRefsBySeason(seasons.GetSeasonForLevelIndex(actual));
        var levelsRef = levelManager.levelsRef;
        // An index outside levelsRef leaves guid null, which matches no ref that carries a guid,
        // so step becomes −1. Step counts from 0: the third level of a five-level season gives
        // step 2, total 5.
        string? guid = actual >= 0 && actual < levelsRef.Count ? levelsRef[actual].AssetGuid : null;
        var model = new StepModel();
        model.step.Value = season.FindIndex(r => string.Equals(r.AssetGuid, guid, StringComparison.Ordinal));
        model.total.Value = season.Count;
        stepModel = model;
    }
}

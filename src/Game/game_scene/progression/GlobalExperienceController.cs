using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties.Api;

namespace GameCore.GameScene.Progression;

/// <summary>Account experience (one point per killed enemy, saved at once) and the player level derived from it.</summary>
public class GlobalExperienceController : CoreController
{
    [Inject] private GlobalExperienceData _data = null!;
    [Inject] private SavesController _savesController = null!;

    public void KillEnemy() => _savesController.Experience.Add(1);

    public int GetCurLvl() => _savesController.Experience.value / _data.ExpForOneLevel;

    /// <summary>The fill of the current level, from 0 up to, not including, 1.</summary>
    public float GetCurLvlExpPercent()
    {
        int perLevel = _data.ExpForOneLevel;
        // A negative total (a cheat or a damaged save) still fills from 0.
        int into = ((_savesController.Experience.value % perLevel) + perLevel) % perLevel;
        return into / (float)perLevel;
    }
}

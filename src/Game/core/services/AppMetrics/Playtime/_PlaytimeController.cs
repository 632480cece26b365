using Engine.Core;
using Engine.Injection;

namespace QueltCore.Game.Controllers.AppMetrics.Playtime;

/// <summary>Counts play time: each frame's unscaled delta, so it goes on while the game's time scale is 0.</summary>
public abstract class _PlaytimeController : CoreController, ITickable
{
    public float sessionPlayTime { get; set; }

    public void Tick() => sessionPlayTime += Time.UnscaledDeltaTime;
}

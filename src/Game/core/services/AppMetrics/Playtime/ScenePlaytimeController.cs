namespace QueltCore.Game.Controllers.AppMetrics.Playtime;

/// <summary>The time spent in the current scene: made with each scene context, so it starts at 0 in every scene.</summary>
public class ScenePlaytimeController : _PlaytimeController;

using Engine.Core;

namespace QueltCore.Game.Levels;

/// <summary>Marks the season key of the level.</summary>
public class LevelSeasonInfo : Component
{
    public string _season = "";

    public string season => _season;
}

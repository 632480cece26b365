using Engine.Core;

namespace QueltCore.Game.Levels;

/// <summary>Marks a stable identifier of the level.</summary>
public class LevelId : Component
{
    public string _guid = "";

    public string guid => _guid;
}

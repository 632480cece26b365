using Engine.Core;

namespace QueltCore.Game.Levels;

/// <summary>Marks has a boss.</summary>
public class LevelBossInfo : Component
{
    public bool _hasBoss;

    public bool hasBoss => _hasBoss;
}

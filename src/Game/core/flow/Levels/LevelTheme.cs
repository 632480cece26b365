using Engine.Core;
using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.Levels;

/// <summary>The theme this level uses instead of the theme list.</summary>
public class LevelTheme : Component
{
    public QCTheme? theme;
}

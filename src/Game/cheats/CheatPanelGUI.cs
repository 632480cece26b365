using Engine.Core;
using QueltCore.Game.API;

namespace QueltCore.CheatAndDebug;

/// <summary>The cheat panel: the sections that change the game's state draw into it.</summary>
public sealed class CheatPanelGUI(CheatPanel settings, Transform? parent) : PanelGUI(settings, parent), ICheatPanelGUI
{
    public const string Title = "Cheat Panel";

    protected override string _title => Title;
}

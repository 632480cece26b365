using Engine.Core;
using QueltCore.Game.API;

namespace QueltCore.CheatAndDebug;

/// <summary>The diagnostic panel: the sections that only show what goes on draw into it.</summary>
public sealed class DiagnosticPanelGUI(CheatPanel settings, Transform? parent) : PanelGUI(settings, parent), IDiagnosticPanelGUI
{
    public const string Title = "Diagnostic Panel";

    protected override string _title => Title;
}

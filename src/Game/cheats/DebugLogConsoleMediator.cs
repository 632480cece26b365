using Engine.DebugConsole;
using Engine.Diagnostics;
using QueltCore.Game.API;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// The game's view of the in-game log console: commands go to the running host's <see cref="ConsoleCommandRegistry"/>
/// with their description wrapped in the settings' description colour; the logs and the error count are those of
/// <see cref="Log.Collector"/>, the console's log store. A handler the console can't call (a parameter type a
/// command line can't give) is logged as an error and not added. Main thread only.
/// </summary>
public sealed class DebugLogConsoleMediator(string descriptionColorHtml) : IDebugLogConsole
{
    public string WrapToColorTag(string text) => "<color=#" + descriptionColorHtml + ">" + text + "</color>";

    public void AddCommand(string command, string description, Delegate handler)
    {
        try
        {
            ConsoleCommandRegistry.Current.Add(command, WrapToColorTag(description), handler);
        }
        catch (ArgumentException e)
        {
            Log.Error($"[CheatAndDebug] Command '{command}' not added: {e.Message}");
        }
    }

    public void RemoveCommand(string command) => ConsoleCommandRegistry.Current.Remove(command);

    public string GetAllLogs() => Log.Collector.GetAllText();

    public int GetErrorCount() => Log.Collector.ErrorCount;
}

namespace QueltCore.Game.API;

/// <summary>The in-game log console: how many errors it collected, and everything it collected as one text.</summary>
public interface IDebugLogConsole
{
    int GetErrorCount();

    string GetAllLogs();
}

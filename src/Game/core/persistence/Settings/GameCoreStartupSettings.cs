namespace QueltCore.Game.Settings;

/// <summary>Values read before the project context exists.</summary>
public class GameCoreStartupSettings : Settings<GameCoreStartupSettings>
{
    public bool initializeOnLoadPreProjectContext;

    /// <summary>An application version; saves of any older last run are wiped. None wipes nothing.</summary>
    public string? wipeSavesIfLastRunAppVersionLowerThan;
}

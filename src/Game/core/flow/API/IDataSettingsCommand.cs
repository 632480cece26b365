namespace QueltCore.Game.API;

/// <summary>Opens the platform's data (consent) settings, where the platform has them.</summary>
public interface IDataSettingsCommand
{
    bool IsDataSettingsAvailable();

    void OpenDataSettings();
}

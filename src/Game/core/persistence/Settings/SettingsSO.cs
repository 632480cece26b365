using Engine.Core;

namespace QueltCore.Game.Settings;

/// <summary>
/// Base of every settings asset: an engine data asset that lives in no scene. The constructor of each settings
/// class sets the values a fresh asset holds; content code overwrites what it ships differently.
/// </summary>
public abstract class SettingsSO : EngineObject
{
    private string? _name;

    /// <summary>The asset's name; the simple class name unless content gives another.</summary>
    public override string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }
}

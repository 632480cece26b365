using Engine.Core;

namespace QueltCore.Game.Settings.Modules;

/// <summary>
/// Base of the framework's module assets. A module is added when the game-core settings reference its asset;
/// the installers bind its services only then. <see cref="label"/> and <see cref="description"/> name it for
/// content tooling; nothing at run time reads them.
/// </summary>
public abstract class GameCoreSettingsModule : EngineObject
{
    private string? _name;

    public abstract string label { get; }

    public abstract string description { get; }

    public override string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }
}

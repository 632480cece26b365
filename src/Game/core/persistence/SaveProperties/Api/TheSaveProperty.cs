/*
 * Takes key, default and domain from its constructor, so no subclass is needed.
 */
namespace QueltCore.Game.SaveProperties.Api;

/// <summary>A ready-made keyed save-file property.</summary>
public class TheSaveProperty<T> : FileSaveProperty<T>
{
    public TheSaveProperty(string key, T defaultValue = default!, string? domain = null, Engine.Core.GameObject? linkToDispose = null)
    {
        this.key = key;
        this.defaultValue = defaultValue;
        // The base constructor ran without this domain; setting it moves the property to its file.
        this.domain = domain;
        if (linkToDispose) LinkToDispose(linkToDispose!);
    }

    public override string key { get; }

    public override T defaultValue { get; }
}

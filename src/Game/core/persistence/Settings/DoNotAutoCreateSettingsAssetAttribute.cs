namespace QueltCore.Game.Settings;

/// <summary>Tells content tooling not to create this settings class's asset on its own. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DoNotAutoCreateSettingsAssetAttribute : Attribute;

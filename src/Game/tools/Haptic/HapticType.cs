namespace QueltCoreModules.QueltCore.Module.Haptic;

/// <summary>The nine predefined haptics of the plug-in.</summary>
public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

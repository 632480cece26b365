namespace QueltCore.Game.Misc.Refs;

/// <summary>When the virtual-camera brain moves the real camera.</summary>
public enum CameraBrainUpdateMethod
{
    FixedUpdate,
    LateUpdate,
    SmartUpdate,
}

namespace QueltCore.Plugins.Tools.QueltTools.Enums;

/// <summary>The phase in which a component updates itself.</summary>
public enum UpdateMethod
{
    None = 0,
    /// <summary>Every frame.</summary>
    Update = 1,
    /// <summary>Every frame, after the ordinary per-frame updates.</summary>
    LateUpdate = 2,
    /// <summary>Every physics step.</summary>
    FixedUpdate = 3,
}

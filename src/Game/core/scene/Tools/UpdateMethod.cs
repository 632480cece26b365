namespace QueltCore.Tools;

/// <summary>The phase in which a component updates itself.</summary>
public enum UpdateMethod
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 3,
}

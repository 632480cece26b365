namespace QueltSDK.Modules.IdleArcade.Components.PaySections;

/// <summary>How the main character is moved off a paid unit's section.</summary>
public enum MoveOutType
{
    None = 0,
    Radius = 1,
    Point = 2,
}

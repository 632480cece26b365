namespace QueltCore.Game.Components.ShootBoxes;

/// <summary>How a shoot box measures the extent of its object.</summary>
public enum BoundsSource
{
    /// <summary>The combined bounds of all renderers under the object.</summary>
    Transform = 0,
    ColliderSelf = 1,
    CollidersSelf = 2,
    ColliderChildren = 3,
    CollidersChildren = 4,

    /// <summary>The box of the object's bounds component.</summary>
    BoundsMB = 5,
}

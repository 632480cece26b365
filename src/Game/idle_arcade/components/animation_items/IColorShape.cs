using Engine.Mathematics;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>The colour of a vector-shape renderer, the one thing the flash items change.</summary>
public interface IColorShape
{
    Color color { get; set; }
}

using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A colour at a normalised time (0..1) of a <see cref="Gradient"/>; its alpha is ignored.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

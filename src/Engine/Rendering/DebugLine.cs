using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A debug segment in world space, shown until <see cref="ExpiresAt"/> (unscaled seconds) and at least through
/// frame <see cref="Frame"/>, the one it was drawn in.
/// </summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, float ExpiresAt, int Frame);

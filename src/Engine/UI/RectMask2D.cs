using Engine.Core;

namespace Engine.UI;

/// <summary>Clips everything below it to its rectangle's screen bounds, for drawing and for ray casts.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class RectMask2D : Behaviour
{
}

namespace Engine.Tweening;

/// <summary>Which pose of a transform a transform tween drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
}

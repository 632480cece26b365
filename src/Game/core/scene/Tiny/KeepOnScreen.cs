using System.Numerics;
using Engine.Rendering;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Shows the object at its original position, pulled inside the part of the main camera's viewport between
/// <see cref="screenBoundsLower"/> and <see cref="screenBoundsUpper"/> at the same depth. Without a main camera
/// it stays at the original position.
/// </summary>
public class KeepOnScreen : TinyBehaviourUpdate
{
    public bool _storeOriginalPositionAtStart = true;
    public Vector2 screenBoundsLower = Vector2.Zero;
    public Vector2 screenBoundsUpper = Vector2.One;
    public Vector3 _originalPosition;
    [NonSerialized] private Camera? _camera;

    public void StoreOriginalPosition() => _originalPosition = Transform.Position;

    public void SetOriginalPosition(Vector3 position) => _originalPosition = position;

    public void ReturnToOriginalPosition() => Transform.Position = _originalPosition;

    protected override void Start()
    {
        _camera = Camera.Main;
        if (_storeOriginalPositionAtStart) StoreOriginalPosition();
    }

    protected override void UpdateSelf(float dt)
    {
        ReturnToOriginalPosition();
        if (!_camera) return;
        var viewport = _camera!.WorldToViewportPoint(_originalPosition);
        viewport.X = Math.Clamp(viewport.X, screenBoundsLower.X, screenBoundsUpper.X);
        viewport.Y = Math.Clamp(viewport.Y, screenBoundsLower.Y, screenBoundsUpper.Y);
        Transform.Position = _camera.ViewportToWorldPoint(viewport);
    }
}

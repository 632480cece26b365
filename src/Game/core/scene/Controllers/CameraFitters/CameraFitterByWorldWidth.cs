using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Game.Controllers.CameraFitters;

/// <summary>
/// Sets the object back along its own forward axis from (<see cref="centerX"/>, 0, 0) so that a world width of
/// at least <see cref="minWidth"/> (times <see cref="multiplier"/>) fills the fitted camera's view across.
/// Without a camera it does nothing.
/// </summary>
public class CameraFitterByWorldWidth : CameraFitter
{
    public Camera? cam;
    public float centerX;
    public float width = 6f;
    public float minWidth = 10f;
    public float multiplier = 1f;
    public float _distance;
    public float _frustumHeight;

    protected override void UpdateInternal()
    {
        if (!cam) return;
        _frustumHeight = MathF.Max(width, minWidth) * multiplier / cam!.Aspect;
        _distance = _frustumHeight * 0.5f / MathF.Tan(cam.FieldOfView * 0.5f * Mathf.Deg2Rad);
        Transform.Position = new Vector3(centerX, 0f, 0f) - Transform.Forward * _distance;
    }
}

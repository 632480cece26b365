using System.Numerics;
using Engine.Cameras;
using Engine.Core;

namespace QueltCore.Content.Bank;

/// <summary>
/// Keeps the follow camera's aim over the hall: it aims <see cref="_lead"/> metres north of its target (so the desks
/// ahead are in view rather than the wall behind; <see cref="_landscapeLead"/> in a window wider than tall, whose
/// shorter view would otherwise lose what lies just south of the banker), but never so far east or west that a side wall leaves the screen's
/// edge (in a window wide enough for the whole hall it stays on the middle line), nor further north than
/// <see cref="_maxZ"/>, so by the entrances the hall rather than the street fills the view. Works through the
/// framing's offset, so the camera still follows its target and keeps its damping. Runs every frame: a resized
/// window takes its bounds at once.
/// </summary>
public class BankCameraBounds : Behaviour
{
    public VirtualCamera? _camera;
    public FramingBody? _framing;
    public float _lead = BankTuning.CameraLead;
    public float _landscapeLead = BankTuning.CameraLandscapeLead;
    public float _height = 0.5f;
    /// <summary>Half the hall's width plus what may show past a side wall.</summary>
    public float _halfWidth = BankLayout.HallWidth / 2f + 1f;
    public float _maxZ = BankLayout.HallNorth - 5f;

    /// <summary>Where the camera aims for a target at <paramref name="target"/> in a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public Vector3 AimFor(Vector3 target, int width, int height)
    {
        float distance = _framing ? _framing!.CameraDistance : BankTuning.CameraDistance;
        float fov = _camera ? _camera!.FieldOfView : BankTuning.CameraFieldOfView;
        float aspect = height > 0 ? (float)width / height : 1f;
        float halfView = distance * MathF.Tan(fov * MathF.PI / 360f) * aspect;
        float maxX = MathF.Max(0f, _halfWidth - halfView);
        float lead = width > height ? _landscapeLead : _lead;
        return new Vector3(Math.Clamp(target.X, -maxX, maxX), target.Y + _height, MathF.Min(target.Z + lead, _maxZ));
    }

    protected override void LateUpdate()
    {
        if (!_camera || !_framing || !_camera!.Follow) return;
        var target = _camera.Follow!.Position;
        _framing!.Offset = AimFor(target, Screen.Width, Screen.Height) - target;
    }
}

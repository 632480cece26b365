using Engine.Cameras;
using Engine.Core;

namespace QueltCore.Content.Bank;

/// <summary>
/// Picks the bank cameras' field of view for the window's shape: the portrait one when the window is taller than
/// wide, the narrower landscape one otherwise. The field of view is vertical, so a wide window at the portrait value
/// would show the whole hall small, with its signs unreadable; the landscape value keeps the hall about as large on
/// screen as in portrait. Checked every frame, so a resized window takes its framing at once.
/// </summary>
public class BankCameraAspect : Behaviour
{
    public readonly List<VirtualCamera> _cameras = new();
    public float _portraitFieldOfView = BankTuning.CameraFieldOfView;
    public float _landscapeFieldOfView = BankTuning.CameraLandscapeFieldOfView;

    /// <summary>The field of view for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public float FieldOfViewFor(int width, int height) => width > height ? _landscapeFieldOfView : _portraitFieldOfView;

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        float fov = FieldOfViewFor(Screen.Width, Screen.Height);
        foreach (var camera in _cameras)
            if (camera) camera.FieldOfView = fov;
    }
}

using Engine.Cameras;
using Engine.Injection;
using Engine.Tweening;

namespace QueltCore.Game.Controllers.VCamControllers;

/// <summary>
/// Lets several requesters ask for a larger follow distance of the main virtual camera; the largest request wins
/// and the last removal goes back to the distance the camera had at initialisation. Each change runs over 4
/// seconds of game time (it stands still while the game is paused) and replaces the running one. Without a main
/// camera or a framing body, requests are kept and nothing moves.
/// </summary>
public class MainVCamDistanceController : IInitializable
{
    public const float ChangeDuration = 4f;
    private const float Tolerance = 0.01f;

    [Inject] public VirtualCameraController virtualCameraController = null!;

    private FramingBody? _transposer;
    private List<float> _requestedDistances = new();

    public float defaultDistance { get; private set; }

    public IReadOnlyList<float> requestedDistances => _requestedDistances;

    public void Initialize()
    {
        _requestedDistances = new List<float>();
        var main = virtualCameraController.main;
        _transposer = main ? main!.Framing : null;
        if (_transposer) defaultDistance = _transposer!.CameraDistance;
    }

    public void RequestDistance(float value)
    {
        _requestedDistances.Add(value);
        SetMaxRequested();
    }

    public void RemoveRequestedDistance(float distance)
    {
        _requestedDistances.Remove(distance);
        if (_requestedDistances.Count == 0) SetDistance(defaultDistance);
        else SetMaxRequested();
    }

    public void SetMaxRequested()
    {
        if (_requestedDistances.Count == 0 || !_transposer) return;
        float max = _requestedDistances.Max();
        if (MathF.Abs(max - _transposer!.CameraDistance) < Tolerance) return;
        SetDistance(max);
    }

    public void SetDistance(float value)
    {
        Tween.Kill(this);
        var body = _transposer;
        if (!body) return;
        Tween.To(() => body!.CameraDistance, d => body!.CameraDistance = d, value, ChangeDuration)
            .SetId(this)
            .SetLink(body!.GameObject);
    }
}

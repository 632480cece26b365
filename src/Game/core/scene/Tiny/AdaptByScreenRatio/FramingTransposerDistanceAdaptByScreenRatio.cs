using Engine.Cameras;
using Engine.Core;

namespace QueltCore.Game.Tiny.AdaptByScreenRatio;

/// <summary>Applies the screen-ratio value as the follow distance of the framing body of the virtual camera on its object; without a framing body nothing changes.</summary>
[RequireComponent(typeof(VirtualCamera))]
public class FramingTransposerDistanceAdaptByScreenRatio : TinyAdaptByScreenRatio
{
    [NonSerialized] private VirtualCamera? _vCamCached;
    [NonSerialized] private FramingBody? _framingTransposerCached;

    private FramingBody? framingTransposer
    {
        get
        {
            if (_framingTransposerCached) return _framingTransposerCached;
            if (!_vCamCached) _vCamCached = GetComponent<VirtualCamera>();
            _framingTransposerCached = _vCamCached ? _vCamCached!.Framing : null;
            return _framingTransposerCached ? _framingTransposerCached : null;
        }
    }

    protected override void SetValue(float value)
    {
        if (framingTransposer is { } body) body.CameraDistance = value;
    }
}

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace QueltCore.Game.Misc.Refs;

/// <summary>
/// Handles to the scene's UI canvases, lowest overlap first, and to the UI camera below them. A camera that is not
/// there yet is looked for again on the next request.
/// </summary>
public class CanvasesRef : Behaviour
{
    internal Canvas? _eventCatcherCanvas;
    internal Canvas? _mainCanvas;
    internal Canvas? _bottomOverlapCanvas;
    internal Canvas? _middleOverlapCanvas;
    internal Canvas? _topOverlapCanvas;
    private Camera? _cameraUICached;
    private RectTransform? _rectTransformCached;

    public Canvas? eventCatcherCanvas => _eventCatcherCanvas;
    public Canvas? mainCanvas => _mainCanvas;
    public Canvas? bottomOverlapCanvas => _bottomOverlapCanvas;
    public Canvas? middleOverlapCanvas => _middleOverlapCanvas;
    public Canvas? topOverlapCanvas => _topOverlapCanvas;

    public Camera? cameraUI
    {
        get
        {
            if (!_cameraUICached) _cameraUICached = GetComponentInChildren<Camera>(false);
            return _cameraUICached;
        }
    }

    public RectTransform? rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GetComponent<RectTransform>();
            return _rectTransformCached;
        }
    }

    public static implicit operator RectTransform?(CanvasesRef? canvases) => canvases ? canvases!.rectTransform : null;
}

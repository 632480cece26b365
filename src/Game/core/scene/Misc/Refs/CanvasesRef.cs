using Engine.Core;

namespace QueltCore.Game.Misc.Refs;

/// <summary>
/// Handles to the scene's UI canvases, lowest overlap first. The canvases are plain component references until the
/// UI canvas type is wired in.
/// </summary>
public class CanvasesRef : Behaviour
{
    internal Component? _eventCatcherCanvas;
    internal Component? _mainCanvas;
    internal Component? _bottomOverlapCanvas;
    internal Component? _middleOverlapCanvas;
    internal Component? _topOverlapCanvas;

    public Component? eventCatcherCanvas => _eventCatcherCanvas;
    public Component? mainCanvas => _mainCanvas;
    public Component? bottomOverlapCanvas => _bottomOverlapCanvas;
    public Component? middleOverlapCanvas => _middleOverlapCanvas;
    public Component? topOverlapCanvas => _topOverlapCanvas;
}

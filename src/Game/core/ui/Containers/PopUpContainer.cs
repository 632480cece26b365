using Engine.Core;
using Engine.UI;
using QueltCore.Game.Enums;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>
/// A parent of spawned pop-ups; one kind per pop-up layer. A kind with a <see cref="layer"/> draws on that layer
/// (<see cref="UILayerCanvas"/>), placed each time it is enabled; one without draws inline in its canvas.
/// </summary>
public abstract class PopUpContainer : Behaviour
{
    private RectTransform? _rectTransformCached;

    /// <summary>The layer the container draws on, or none to draw inline where it sits in its canvas.</summary>
    public virtual UILayer? layer => null;

    protected override void OnEnable()
    {
        if (layer is { } l) UILayerCanvas.Place(this, l);
    }

    public RectTransform? rectTransform
    {
        get
        {
            if (!_rectTransformCached) _rectTransformCached = GameObject.GetComponent<RectTransform>();
            return _rectTransformCached;
        }
    }
}

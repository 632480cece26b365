using Engine.Core;
using Engine.UI;
using QueltCore.Game.Enums;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>
/// Puts a container of a scene's UI on its <see cref="UILayer"/>: the container's object gets a canvas of its own
/// (or keeps the nested one it has) that sorts at the layer's offset from the canvas above it. So what the
/// container holds draws, and takes touches, over all of that canvas's own content and under the higher layers,
/// wherever the container sits among its siblings and whatever is added to the canvas after it; the stack moves
/// with its canvas's order. A container that is itself a root canvas, or has no canvas above it, is left alone:
/// there is nothing to order it within.
/// </summary>
public static class UILayerCanvas
{
    /// <summary>The container's layer canvas, or none when it is left alone.</summary>
    public static Canvas? Place(Component container, UILayer layer)
    {
        var go = container.GameObject;
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas) return null;
        if (canvas is null && go.GetComponentInParent<Canvas>(true) is null) return null;
        canvas ??= go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.RelativeSorting = true;
        canvas.SortingOrder = (int)layer;
        return canvas;
    }
}

/*
 * Supplies only the layer; the inherited OnEnable hands it to UILayerCanvas.Place.
 */
using QueltCore.Game.Enums;

namespace QueltCore.Game.Views.UI.Containers;

/// <summary>Pop-ups above the windows.</summary>
public class PopUpContainerOverWindow : PopUpContainer
{
    public override UILayer? layer => UILayer.OverWindow;
}

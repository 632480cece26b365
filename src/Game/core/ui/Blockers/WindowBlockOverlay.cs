using QueltCore.Game.Enums;
using QueltCore.Game.Views.UI.Containers;

namespace QueltCore.Game.Views.UI.Blockers;

/// <summary>The blocker over the scene's windows; held while a window asset loads. It draws on its own layer, over the windows.</summary>
public class WindowBlockOverlay : BlockOverlay
{
    protected override void OnEnable() => UILayerCanvas.Place(this, UILayer.WindowBlock);
}

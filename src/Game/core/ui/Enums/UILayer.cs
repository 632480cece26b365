namespace QueltCore.Game.Enums;

/// <summary>
/// The screen layers drawn over a scene's menus, lowest first; each value is the layer's sorting offset from the
/// canvas that holds it (see <c>UILayerCanvas</c>). The under-menu pop-ups have no value: they draw inline in the
/// menus' canvas, under the menus that follow them there. The offsets are wide apart so a canvas of menus that a
/// scene puts a little above its base canvas (the level's HUD) still stays under every layer of the base canvas.
/// </summary>
public enum UILayer
{
    OverMenu = 100,
    Windows = 200,
    WindowBlock = 300,
    OverWindow = 400,
}

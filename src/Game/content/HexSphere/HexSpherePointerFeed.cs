using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using QueltCore.HexSphere;

namespace QueltCore.Content.HexSphere;

/// <summary>
/// Drives the demo's pointer: the marker sits on the tile under the mouse (hidden over the sky); a click that sets
/// the unit walking marks the clicked tile as selected and shows the busy sprite until the walk ends.
/// Per frame it casts one ray into a reused hit and allocates nothing.
/// </summary>
public sealed class HexSpherePointerFeed : Behaviour
{
    public Pointer? _pointer;
    public MobileUnit? _unit;

    private Tile? _clicked;

    protected override void Start() => Tile.OnTileClickedAction += Clicked;

    protected override void OnDestroy() => Tile.OnTileClickedAction -= Clicked;

    private void Clicked(Tile tile) => _clicked = tile;

    protected override void Update()
    {
        if (!_pointer || !_unit) return;
        var pointer = _pointer!;
        var camera = Camera.Main;
        if (camera && Physics.Raycast(camera!.ScreenPointToRay(new System.Numerics.Vector3(Engine.Input.Input.MousePosition, 0f)), out var hit)
            && hit.Collider!.GetComponent<Tile>() is { } tile)
            pointer.setPointer(PointerStatus.TILE, tile.FaceCenter);
        else pointer.unsetPointer();

        if (_clicked && _unit!.moving)
        {
            pointer.setSelected(PointerStatus.SELECTED, _clicked!.FaceCenter, _clicked.Transform);
            pointer.setMode(PointerStatus.BUSY);
        }
        else if (!_unit!.moving && pointer.Selecting)
        {
            pointer.Deselect();
            pointer.clearMode();
        }
        _clicked = null;
    }
}

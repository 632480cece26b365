using Engine.Core;

namespace QueltCore.HexSphere;

/// <summary>
/// Walks <see cref="Unit"/> to a clicked tile over the path the first planet's navigation manager finds from the
/// unit's tile; clicks while the unit walks are ignored. Listens to <see cref="Tile.OnTileClickedAction"/> from its
/// start until it is destroyed.
/// <para>Decide: the found path is also drawn with the manager's line (a copy, since drawing empties a stack), so the
/// player sees where the unit goes.</para>
/// </summary>
public class NavigationDemo : Behaviour
{
    public MobileUnit? Unit;

    protected override void Start() => Tile.OnTileClickedAction += OnTileClicked;

    protected override void OnDestroy() => Tile.OnTileClickedAction -= OnTileClicked;

    public void OnTileClicked(Tile tile)
    {
        if (!Unit || Unit!.moving || !Unit.currentTile || Hexsphere.planetInstances.Count == 0) return;
        var nav = Hexsphere.planetInstances[0].navManager;
        if (!nav || !nav!.findPath(Unit.currentTile!, tile, out var path)) return;
        nav.drawPath(new Stack<Tile>(new Stack<Tile>(path)));
        Unit.moveOnPath(path);
    }
}

using Engine.Core;

namespace QueltCore.HexSphere;

/// <summary>
/// The settings of a planet editing tool: what it paints and with what values. It holds settings only; the tool that
/// reads them is an editor's, not part of the running game.
/// </summary>
public class PlanetTools : Behaviour
{
    public ToolMode Mode;
    public float SelectRadius = 0.1f;
    public float ExtrudeSpeed = 1f;
    public float SuckInSpeed = 1f;
    public float StaticHeight = 1f;
    public HeightPaintMode HeightMode;
    public int SelectedGroup;
    public ObjectPaintMode ObjectMode;
    public List<GameObject> ObjectList = [];
    public int SelectedObjectIndex;
    public float ObjectScale = 1f;
    public int SelectedPathCost;
    public NavCostPaintMode NavCostMode;
    public TileDisplayOptions TileDisplay;
}

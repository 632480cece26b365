using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using GameCore.GameScene.Floor;
using QueltCore.Game.Levels;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using static Engine.Rendering.PrimitiveType;
using static QueltCore.Content.Bank.BankLayout;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank floor's template, in building order: its identity (<see cref="LevelDriller"/>, whose id names the save
/// domain of every record on it), the hall (marble floor, carpets, walls, columns, the street), the entrances with
/// their sliding doors, the benches and fencings, the desks with their money pile, the hall lines, the vault with
/// its manager, and the walkable grid visitors path over.
/// </summary>
public sealed class BankFloorBuilder
{
    public const string BankName = "Grand Bank";

    private readonly BankContent _content;
    private GameObject _root = null!;

    public BankFloorBuilder(BankContent content) => _content = content;

    public GameObject Build()
    {
        _root = GameObject.CreateTemplate("Floor_" + _content.Floor.id, true);
        _root.SetActive(false);
        _root.AddComponent<LevelDriller>()._config = _content.Floor;
        _root.AddComponent<Level>()._levelName = BankName;
        _root.AddComponent<LevelInstaller>();
        _root.AddComponent<LevelId>()._guid = _content.Floor.floorReference.RuntimeKey;
        Hall();
        Street();
        Outside();
        BankEntrancesBuild.Build(Root);
        BankDesksBuild.Build(Root, _content.Products);
        BankHallLinesBuild.Build(Root);
        BankVaultBuild.Build(Root, _content.Products);
        _root.AddComponent<BankPurchasesGuide>();
        Grid();
        _root.SetActive(true);
        return _root;
    }

    private Transform Root => _root.Transform;

    private void Hall()
    {
        var depth = HallNorth - HallSouth;
        var centre = new Vector3(0f, 0f, (HallNorth + HallSouth) / 2f);
        // Wide enough that no camera angle looks past its edge into the background.
        var ground = ContentShapes.Shape(Root, Cube, "Ground", new Vector3(0f, -0.5f, centre.Z), new Vector3(HallWidth + 120f, 1f, depth + 120f), BankLook.Grass);
        ground.Layer = IdleArcadeTestParts.GroundLayer;
        ground.AddComponent<BoxCollider>();
        ContentShapes.Shape(Root, Cube, "Marble", centre + new Vector3(0f, 0.005f, 0f), new Vector3(HallWidth, 0.01f, depth), BankLook.Marble);
        // A chequer of darker tiles, big enough to read from the camera.
        for (var x = -HallWidth / 2f + 1.5f; x < HallWidth / 2f; x += 3f)
            for (var z = HallSouth + 1.5f; z < HallNorth; z += 3f)
                if (((int)MathF.Floor(x / 3f) + (int)MathF.Floor(z / 3f)) % 2 == 0)
                    ContentShapes.Shape(Root, Cube, "Tile", new Vector3(x, 0.011f, z), new Vector3(2.96f, 0.01f, 2.96f), BankLook.MarbleDark);
        foreach (var x in EntranceX)
        {
            ContentShapes.Shape(Root, Cube, "Carpet Trim", new Vector3(x, 0.02f, 12.5f), new Vector3(EntranceWidth + 0.3f, 0.01f, 7.3f), BankLook.CarpetTrim);
            ContentShapes.Shape(Root, Cube, "Carpet", new Vector3(x, 0.025f, 12.5f), new Vector3(EntranceWidth, 0.01f, 7f), BankLook.Carpet);
        }
        Walls();
    }

    private void Walls()
    {
        var depth = HallNorth - HallSouth;
        var midZ = (HallNorth + HallSouth) / 2f;
        Wall("Wall West", new Vector3(-HallWidth / 2f, 0f, midZ), new Vector3(WallThickness, WallHeight, depth));
        Wall("Wall East", new Vector3(HallWidth / 2f, 0f, midZ), new Vector3(WallThickness, WallHeight, depth));
        // The south wall is low, so the camera behind it still sees the hall.
        Wall("Wall South", new Vector3(0f, 0f, HallSouth), new Vector3(HallWidth, 0.6f, WallThickness));
        // The north wall in three pieces between the two entrances.
        var left = -HallWidth / 2f;
        var cuts = new List<float> { left };
        foreach (var x in EntranceX)
        {
            cuts.Add(x - EntranceWidth / 2f);
            cuts.Add(x + EntranceWidth / 2f);
        }
        cuts.Add(HallWidth / 2f);
        for (var i = 0; i + 1 < cuts.Count; i += 2)
        {
            var width = cuts[i + 1] - cuts[i];
            Wall("Wall North", new Vector3((cuts[i] + cuts[i + 1]) / 2f, 0f, HallNorth), new Vector3(width, WallHeight, WallThickness));
        }
        foreach (var x in new[] { -12f, -4f, 4f, 12f })
        {
            ContentShapes.Shape(Root, Cylinder, "Column", new Vector3(x, WallHeight / 2f, HallNorth - 0.6f), new Vector3(0.7f, WallHeight / 2f, 0.7f), BankLook.Column);
            ContentShapes.Shape(Root, Cube, "Column Cap", new Vector3(x, WallHeight, HallNorth - 0.6f), new Vector3(0.95f, 0.2f, 0.95f), BankLook.Brass);
        }
    }

    private void Wall(string name, Vector3 foot, Vector3 size)
    {
        BankParts.Solid(Root, name, foot + new Vector3(0f, size.Y / 2f, 0f), size, BankLook.Wall);
        ContentShapes.Shape(Root, Cube, name + " Base", foot + new Vector3(0f, 0.15f, 0f), size + new Vector3(0.06f, 0.3f - size.Y, 0.06f), BankLook.WallBase);
        ContentShapes.Shape(Root, Cube, name + " Trim", foot + new Vector3(0f, size.Y, 0f), size + new Vector3(0.08f, 0.12f - size.Y, 0.08f), BankLook.Brass);
    }

    /// <summary>The grid the visitors path over: the hall and the street, blocked under every solid.</summary>
    private void Grid()
    {
        var go = new GameObject("Walkable Grid", Root);
        go.Transform.LocalPosition = new Vector3(0f, 0f, (HallSouth + StreetZ + 2f) / 2f);
        var graph = go.AddComponent<SceneGridGraph>();
        graph._nodeSize = BankTuning.GraphNodeSize;
        graph._width = (int)((HallWidth + 12f) / BankTuning.GraphNodeSize);
        graph._depth = (int)((StreetZ + 2f - HallSouth) / BankTuning.GraphNodeSize);
        graph._obstacleMask = 1 << IdleArcadeTestParts.ObstacleLayer;
        graph._groundMask = 1 << IdleArcadeTestParts.GroundLayer;
    }

    /// <summary>What the camera sees past the walls: a pavement with hedges along the south wall, trees beyond the street.</summary>
    private void Outside()
    {
        ContentShapes.Shape(Root, Cube, "Pavement", new Vector3(0f, 0.01f, HallSouth - 2.2f), new Vector3(HallWidth + 4f, 0.02f, 4f), BankLook.Pavement);
        for (var x = -HallWidth / 2f + 1f; x <= HallWidth / 2f - 1f; x += 2.5f)
            ContentShapes.Shape(Root, Cube, "Hedge", new Vector3(x, 0.4f, HallSouth - 4.8f), new Vector3(2.2f, 0.8f, 0.9f), BankLook.Hedge);
        var far = StreetZ + 4.5f;
        ContentShapes.Shape(Root, Cube, "Far Pavement", new Vector3(0f, 0.01f, StreetZ + 3f), new Vector3(HallWidth + 30f, 0.02f, 2f), BankLook.Pavement);
        for (var x = -HallWidth / 2f - 4f; x <= HallWidth / 2f + 4f; x += 5f)
            Tree(new Vector3(x, 0f, far));
        foreach (var side in new[] { -1f, 1f })
            for (var z = HallSouth + 1f; z < HallNorth; z += 5f)
                Tree(new Vector3(side * (HallWidth / 2f + 3f), 0f, z));
    }

    private void Tree(Vector3 foot)
    {
        ContentShapes.Shape(Root, Cylinder, "Trunk", foot + new Vector3(0f, 0.7f, 0f), new Vector3(0.35f, 0.7f, 0.35f), BankLook.Trunk);
        ContentShapes.Shape(Root, Sphere, "Crown", foot + new Vector3(0f, 2.1f, 0f), new Vector3(2.2f, 2f, 2.2f), BankLook.Hedge);
    }

    private void Street()
    {
        ContentShapes.Shape(Root, Cube, "Street", new Vector3(0f, 0.01f, StreetZ), new Vector3(HallWidth + 30f, 0.01f, 4f), BankLook.Street);
        for (var x = -20f; x <= 20f; x += 4f)
            ContentShapes.Shape(Root, Cube, "Street Line", new Vector3(x, 0.02f, StreetZ), new Vector3(1.6f, 0.01f, 0.15f), Color.White);
        ContentShapes.Shape(Root, Cube, "Kerb", new Vector3(0f, 0.06f, StreetZ - 2.1f), new Vector3(HallWidth + 30f, 0.12f, 0.25f), BankLook.Column);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Physics;
using GameCore.GameScene.Components.VisitorEntrances;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using static Engine.Rendering.PrimitiveType;
using static QueltCore.Content.Bank.BankLayout;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's entrances in the north wall: a brass frame with two glass doors that slide apart while visitors pass
/// (a sensor each side of the doorway opens them), and the street path visitors come in by and leave along.
/// </summary>
public static class BankEntrancesBuild
{
    public const float DoorSlide = 1.45f;

    public static void Build(Transform parent)
    {
        for (var i = 0; i < EntranceX.Length; i++) Entrance(parent, i, EntranceX[i]);
        var path = new GameObject("Street Path", parent);
        path.AddComponent<StreetEnterPath>();
        // From the street's east end to the middle of the street north of the west entrance, then through it.
        Vector3[] points = [new(20f, 0f, StreetZ), new(EntranceX[0], 0f, StreetZ), new(EntranceX[0], 0f, HallNorth - 1.5f)];
        for (var k = 0; k < points.Length; k++) new GameObject("Point " + k, path.Transform).Transform.Position = points[k];
    }

    private static void Entrance(Transform parent, int index, float x)
    {
        var go = new GameObject("Entrance " + (index + 1), parent);
        go.Transform.LocalPosition = new Vector3(x, 0f, HallNorth);
        var half = EntranceWidth / 2f;
        ContentShapes.Shape(go.Transform, Cube, "Lintel", new Vector3(0f, WallHeight - 0.2f, 0f), new Vector3(EntranceWidth + 0.3f, 0.4f, 0.5f), BankLook.Brass);
        ContentShapes.Shape(go.Transform, Cube, "Post West", new Vector3(-half, WallHeight / 2f, 0f), new Vector3(0.18f, WallHeight, 0.5f), BankLook.Brass);
        ContentShapes.Shape(go.Transform, Cube, "Post East", new Vector3(half, WallHeight / 2f, 0f), new Vector3(0.18f, WallHeight, 0.5f), BankLook.Brass);
        BankParts.Sign(go.Transform, "Sign", WallHeight + 0.4f, "BANK", new(0.12f, 0.18f, 0.3f, 0.95f), 56f, 220f);
        var entrance = go.AddComponent<SimpleSlidingDoorVisitorEntrance>();
        foreach (var side in new[] { -1f, 1f })
        {
            var closed = new Vector3(side * half / 2f, 1.3f, 0f);
            var door = BankParts.Glass(go.Transform, Cube, side < 0 ? "Door West" : "Door East", closed, new Vector3(half - 0.05f, 2.6f, 0.08f), Vector3.Zero, BankLook.Glass).Transform;
            ContentShapes.Shape(door, Cube, "Handle", new Vector3(-side * 0.35f, 0f, 0.8f), new Vector3(0.04f, 0.3f, 1.5f), BankLook.Brass);
            entrance._doors.Add(new SimpleSlidingDoorVisitorEntrance.Door { trs = door, closedPosition = closed, openPosition = closed + new Vector3(side * DoorSlide, 0f, 0f) });
        }
        foreach (var side in new[] { -1.6f, 1.6f })
        {
            var sensor = new GameObject("Sensor", go.Transform);
            sensor.Transform.LocalPosition = new Vector3(0f, 1f, side);
            var box = sensor.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(EntranceWidth, 2f, 2.2f);
            entrance._openSensors.Add(box);
        }
        // The doorway stays walkable for the visitors' grid: only the posts are solid.
        BankParts.Solid(go.Transform, "Post Body West", new Vector3(-half - 0.1f, WallHeight / 2f, 0f), new Vector3(0.3f, WallHeight, 0.5f), BankLook.Brass);
        BankParts.Solid(go.Transform, "Post Body East", new Vector3(half + 0.1f, WallHeight / 2f, 0f), new Vector3(0.3f, WallHeight, 0.5f), BankLook.Brass);
    }
}

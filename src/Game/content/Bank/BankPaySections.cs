using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Content.GameScene;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's pay sections, all made one way: the section with its id (the key of what it saves) and its interact
/// item on an object at <c>at</c>, and under it the spot: a mat in the section's colour with a white border, a
/// trigger over it, and a sign naming the purchase over its price.
/// </summary>
public static class BankPaySections
{
    public static readonly Vector2 MatSize = new(1.9f, 1.9f);

    public static T Section<T>(Transform parent, string id, Vector3 at, string title, Color color) where T : PaySection
    {
        var go = new GameObject(id + " Section", parent);
        go.Transform.LocalPosition = at;
        var section = go.AddComponent<T>();
        section._id = id;
        var item = go.AddComponent<PaySectionInteractItem>();
        item._continued = true;
        item._instant = true;

        var spotGo = new GameObject("Pay Spot", go.Transform);
        var spot = spotGo.AddComponent<BankPaySpot>();
        spot._color = color;
        BankParts.Patch(spotGo.Transform, "Border", Vector3.Zero, MatSize + new Vector2(0.2f), Color.White, 0.035f);
        var mat = BankParts.Zone(spotGo.Transform, Vector3.Zero, MatSize, color);
        // Its own material: the mat's colour changes with the lock.
        var renderer = mat.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = new Material(id + " Mat") { Color = color };
        spot._mat = renderer;
        var sign = BankParts.Sign(spotGo.Transform, "Title", 0.15f, title, new Color(color.R * 0.55f, color.G * 0.55f, color.B * 0.55f, 0.92f), 30f, 260f);
        // The name lies in front of the mat (toward the camera), the price over it: the two never cover each other.
        sign.Transform.Parent!.Parent!.LocalPosition = new Vector3(0f, 0.15f, -MatSize.Y / 2f - 0.35f);
        var price = BankParts.Sign(spotGo.Transform, "Price", 0.9f, "", new Color(0.08f, 0.09f, 0.13f, 0.85f), 52f, 220f);
        spot._txtPrice = price;
        var lockGo = ContentShapes.Shape(spotGo.Transform, Cube, "Lock", new Vector3(0f, 0.25f, 0f), new Vector3(0.4f, 0.35f, 0.15f), BankLook.Locked);
        lockGo.SetActive(false);
        spot._lock = lockGo;
        return section;
    }
}

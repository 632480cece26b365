using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The small builders the idle-arcade test scene is made of: coloured primitives, trigger mats, slot layouts,
/// product kinds, and labels pinned over the world on the scene's overlay canvas.
/// </summary>
public static class IdleArcadeTestParts
{
    /// <summary>The layer of solid things visitors walk around (the walkable grid's obstacles).</summary>
    public const int ObstacleLayer = 8;

    /// <summary>The layer of the floor the grid stands on.</summary>
    public const int GroundLayer = 9;

    public static GameObject Shape(Scene scene, GameObject? parent, PrimitiveType type, string name, Vector3 localPosition, Vector3 scale, Color color)
    {
        var go = parent is null ? Primitives.Create(scene, type, name) : Primitives.Create(type, name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name) { Color = color };
        return go;
    }

    /// <summary>A solid box of the obstacle layer: the character bumps into it and visitors walk round it.</summary>
    public static GameObject Solid(Scene scene, GameObject? parent, string name, Vector3 localPosition, Vector3 size, Color color)
    {
        var go = Shape(scene, parent, PrimitiveType.Cube, name, localPosition, size, color);
        go.Layer = ObstacleLayer;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>A flat coloured patch of floor (a thin box), drawn just above the ground.</summary>
    public static GameObject Patch(Scene scene, GameObject? parent, string name, Vector3 center, Vector2 size, Color color, float lift = 0.005f) =>
        Shape(scene, parent, PrimitiveType.Cube, name, center + new Vector3(0f, lift, 0f), new Vector3(size.X, 0.01f, size.Y), color);

    /// <summary>The trigger mat where the character stops to use its owner: a pale patch with a trigger box over it.</summary>
    public static GameObject Zone(Scene scene, GameObject owner, Vector3 localCenter, Vector2 size, Color color)
    {
        var zone = Patch(scene, owner, "Zone", localCenter, size, color, 0.012f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The mat is 0.01 thick: the box is scaled back to 2 m high.
        trigger.Size = new Vector3(1f, 200f, 1f);
        trigger.Center = new Vector3(0f, 100f, 0f);
        return zone;
    }

    /// <summary>A product kind whose view is a coloured primitive; the template is cloned by the product pool.</summary>
    public static ProductDataConfig Product(string id, PrimitiveType shape, Color color, Vector3 size)
    {
        var template = GameObject.CreateTemplate("Product_" + id, true);
        var look = Primitives.Create(shape, "Look");
        look.Transform.SetParent(template.Transform, false);
        look.Transform.LocalScale = size;
        look.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        look.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(id) { Color = color };
        var config = new ProductDataConfig { id = id, icon = Swatch(id, color) };
        var view = template.AddComponent<ProductView>();
        view._dataConfig = config;
        config.viewPrefab = view;
        return config;
    }

    /// <summary>A one-colour icon for the products panel.</summary>
    public static Sprite Swatch(string id, Color color)
    {
        var texture = new Texture2D(1, 1) { Name = id };
        texture.SetPixel(0, 0, color);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f), 1f);
    }

    /// <summary>A straight column of slots going up, <paramref name="gap"/> apart, laying out its own "Items".</summary>
    public static PredefinedChildrenArranger Column(GameObject owner, int slots, float gap)
    {
        var points = new GameObject("Slots", owner.Transform);
        for (var i = 0; i < slots; i++) new GameObject("Slot" + i, points.Transform).Transform.LocalPosition = new Vector3(0f, i * gap, 0f);
        return Arranger(owner, points.Transform);
    }

    /// <summary>Slots in rows of three across, 0.6 apart, then layers 0.5 up.</summary>
    public static PredefinedChildrenArranger Grid(GameObject owner, GameObject parent, int slots)
    {
        var points = new GameObject("Slots", parent.Transform);
        for (var i = 0; i < slots; i++)
        {
            var across = i % 3 - 1;
            var layer = i / 3;
            new GameObject("Slot" + i, points.Transform).Transform.LocalPosition = new Vector3(across * 0.6f, layer / 2 * 0.5f, layer % 2 * 0.4f - 0.2f);
        }
        return Arranger(owner, points.Transform);
    }

    /// <summary>Bill slots: rows of <paramref name="across"/> × <paramref name="deep"/> bills, stacked 0.06 up.</summary>
    public static PredefinedChildrenArranger Pile(GameObject owner, int slots, int across, int deep)
    {
        var points = new GameObject("Slots", owner.Transform);
        var perLayer = across * deep;
        for (var i = 0; i < slots; i++)
        {
            var x = i % across - (across - 1) / 2f;
            var z = i / across % deep - (deep - 1) / 2f;
            var y = i / perLayer;
            new GameObject("Slot" + i, points.Transform).Transform.LocalPosition = new Vector3(x * 0.55f, 0.03f + y * 0.06f, z * 0.3f);
        }
        var arranger = Arranger(owner, points.Transform);
        arranger._includeInactive = true;
        return arranger;
    }

    private static PredefinedChildrenArranger Arranger(GameObject owner, Transform points)
    {
        var arranger = owner.AddComponent<PredefinedChildrenArranger>();
        arranger.SetPointsContainer(points);
        arranger._enableContainer = true;
        arranger._container = new GameObject("Items", points.Parent ?? owner.Transform).Transform;
        arranger._container.LocalPosition = points.LocalPosition;
        return arranger;
    }

    /// <summary>A plate of text on <paramref name="layer"/> that follows <paramref name="anchor"/> on screen.</summary>
    public static WorldLabel Label(RectTransform layer, Transform anchor, string text, Color plate, float height = 0.3f, float fontSize = 34f)
    {
        var holder = new GameObject("Label " + anchor.GameObject.Name, layer.Transform).AddComponent<RectTransform>();
        holder.AnchorMin = holder.AnchorMax = new Vector2(0.5f);
        holder.SizeDelta = Vector2.Zero;
        var back = new GameObject("Plate", holder.Transform).AddComponent<RectTransform>();
        back.AnchorMin = back.AnchorMax = new Vector2(0.5f);
        back.SizeDelta = WorldLabel.PlateSize(fontSize, text);
        var image = back.GameObject.AddComponent<Image>();
        image.Color = plate;
        image.RaycastTarget = false;
        var textRt = new GameObject("Text", back.Transform).AddComponent<RectTransform>();
        textRt.AnchorMin = Vector2.Zero;
        textRt.AnchorMax = Vector2.One;
        textRt.SizeDelta = Vector2.Zero;
        var label = textRt.GameObject.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        var world = holder.GameObject.AddComponent<WorldLabel>();
        world._anchor = anchor;
        world._offset = new Vector3(0f, height, 0f);
        world._plate = back.GameObject;
        world._text = label;
        world.text = text;
        return world;
    }
}

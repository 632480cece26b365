using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.Bank;

/// <summary>The small builders the bank floor is made of: solid boxes visitors walk round, trigger mats, and world-space signs facing the camera.</summary>
public static class BankParts
{
    /// <summary>A solid box of the obstacle layer centred at <paramref name="centre"/>: the character bumps into it and the visitors' grid avoids it.</summary>
    public static GameObject Solid(Transform parent, string name, Vector3 centre, Vector3 size, Color color)
    {
        var go = ContentShapes.Shape(parent, Cube, name, centre, size, color);
        go.Layer = IdleArcadeTestParts.ObstacleLayer;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>The transparent queue: see-through shapes draw after everything solid, so what is behind them shows.</summary>
    public const int TransparentQueue = 3000;

    /// <summary>A see-through shape (glass) of <paramref name="color"/>, drawn after the solid ones.</summary>
    public static GameObject Glass(Transform parent, PrimitiveType type, string name, Vector3 centre, Vector3 size, Vector3 euler, Color color)
    {
        var go = ContentShapes.Shape(parent, type, name, centre, size, euler, color);
        go.GetComponent<MeshRenderer>()!.SharedMaterial!.RenderQueue = TransparentQueue;
        return go;
    }

    /// <summary>A flat patch of floor just above the ground.</summary>
    public static GameObject Patch(Transform parent, string name, Vector3 centre, Vector2 size, Color color, float lift = 0.03f) =>
        ContentShapes.Shape(parent, Cube, name, centre + new Vector3(0f, lift, 0f), new Vector3(size.X, 0.01f, size.Y), color);

    /// <summary>The trigger mat where a character stops to use its owner: a pale patch with a 2 m trigger box over it.</summary>
    public static GameObject Zone(Transform parent, Vector3 centre, Vector2 size, Color color)
    {
        var zone = Patch(parent, "Zone", centre, size, color, 0.04f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The mat is 0.01 thick: the box is scaled back to 2 m high.
        trigger.Size = new Vector3(1f, 200f, 1f);
        trigger.Center = new Vector3(0f, 100f, 0f);
        return zone;
    }

    /// <summary>A sign of world text at <paramref name="height"/> over the parent, facing the camera; returns its label.</summary>
    public static Text Sign(Transform parent, string name, float height, string text, Color plate, float fontSize = 60f, float width = 320f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        go.Transform.LocalScale = new Vector3(0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(width, fontSize * 1.5f);
        go.AddComponent<CameraFacing>();
        var back = Stretch(new GameObject("Plate", go.Transform).AddComponent<RectTransform>());
        var image = back.GameObject.AddComponent<Image>();
        image.Color = plate;
        image.RaycastTarget = false;
        var label = Stretch(new GameObject("Text", back.Transform).AddComponent<RectTransform>()).GameObject.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        label.Value = text;
        return label;
    }

    /// <summary>
    /// A two-row sign facing the camera: a caption strip on a plate of <paramref name="captionPlate"/> over a dark
    /// row for a value. One canvas holds both rows, so they can never cover or cut each other however the camera
    /// looks at them. Returns the caption and the value label.
    /// </summary>
    public static (Text caption, Text value) TwoRowSign(Transform parent, string name, float height, string caption, Color captionPlate,
        float captionSize, float valueSize, float width)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        go.Transform.LocalScale = new Vector3(0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        float captionRow = captionSize * 1.35f, valueRow = valueSize * 1.3f, total = captionRow + valueRow;
        canvas.RectTransform.SizeDelta = new Vector2(width, total);
        go.AddComponent<CameraFacing>();
        float split = valueRow / total;
        var top = Row(go.Transform, "Caption", new Vector2(0f, split), Vector2.One, captionPlate, captionSize, caption);
        var bottom = Row(go.Transform, "Value", Vector2.Zero, new Vector2(1f, split), new Color(0.08f, 0.09f, 0.13f, 0.9f), valueSize, "");
        return (top, bottom);
    }

    private static Text Row(Transform parent, string name, Vector2 min, Vector2 max, Color plate, float fontSize, string text)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.SizeDelta = Vector2.Zero;
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = plate;
        image.RaycastTarget = false;
        var label = Stretch(new GameObject("Text", rt.Transform).AddComponent<RectTransform>()).GameObject.AddComponent<Text>();
        label.FontSize = fontSize;
        label.FontStyle = FontStyle.Bold;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.RaycastTarget = false;
        label.Value = text;
        return label;
    }

    private static RectTransform Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }
}

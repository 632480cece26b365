using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>A screen canvas whose buttons fill the screen, so a click at <see cref="Centre"/> reaches them.</summary>
internal static class ControlsFixture
{
    public static readonly Vector2 Centre = new(270, 480);

    public static Canvas Canvas()
    {
        var go = new GameObject("Canvas");
        var canvas = go.AddComponent<Canvas>();
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A full-screen clickable rectangle with a button; the object's own components come on top.</summary>
    public static GameObject ButtonObject(Component parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(540, 960);
        var button = go.GetOrAddComponent<Button>();
        button.TargetGraphic = go.AddComponent<Image>();
        return go;
    }

    public static T Child<T>(Component parent, string name) where T : Component =>
        new GameObject(name, parent.Transform).AddComponent<T>();

    public static Sprite NewSprite() => Sprite.Create(new Texture2D(1, 1), new Rect(0, 0, 1, 1), new Vector2(0.5f));

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}

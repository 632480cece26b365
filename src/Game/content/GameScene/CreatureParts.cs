using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.Combat.Damage;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The display parts every creature template carries: a floating health bar (a small world canvas with a red bar
/// over a pale trailing bar, hidden until the first hit) and the anchor where damage numbers rise from. Both face
/// the camera.
/// </summary>
public static class CreatureParts
{
    public static readonly Color BarBack = new(0.1f, 0.1f, 0.12f, 0.85f);
    public static readonly Color BarTrail = new(1f, 0.9f, 0.7f, 1f);
    public static readonly Color BarFill = new(0.95f, 0.2f, 0.2f, 1f);

    /// <summary>A bar <paramref name="width"/> world units wide at <paramref name="height"/> above the creature's feet.</summary>
    public static T HpBar<T>(Transform parent, float height, float width) where T : HpModuleBase
    {
        var go = new GameObject("HpBar", parent);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        go.Transform.LocalScale = new Vector3(0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(width * 100f, 16f);
        go.AddComponent<CameraFacing>();
        // The module scales its own object between 0 and 1 to show and hide, so it sits under the scaled canvas.
        var bar = Stretched(go.Transform, "Bar", Vector2.Zero).GameObject;
        var module = bar.AddComponent<T>();
        module.canvasGroup = bar.AddComponent<CanvasGroup>();
        Bar(bar, "Back", BarBack, false);
        module.fillAdditional = Bar(bar, "Trail", BarTrail, true);
        module.fill = Bar(bar, "Fill", BarFill, true);
        return module;
    }

    /// <summary>
    /// The anchor damage numbers rise from: a world canvas of one hundredth scale, so the numbers' rise and spread in
    /// <see cref="DamageDrawContent"/> are in canvas units (100 to a world unit).
    /// </summary>
    public static DamageDrawModule DamageNumbers(Transform parent, float height)
    {
        var go = new GameObject("DamageNumbers", parent);
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        go.Transform.LocalScale = new Vector3(0.01f);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(100f, 100f);
        go.AddComponent<CameraFacing>();
        return go.AddComponent<DamageDrawModule>();
    }

    private static RectTransform Stretched(Transform parent, string name, Vector2 sizeDelta)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = sizeDelta;
        return rt;
    }

    private static Image Bar(GameObject canvas, string name, Color color, bool filled)
    {
        var rt = Stretched(canvas.Transform, name, filled ? new Vector2(-4f, -4f) : Vector2.Zero);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        if (filled)
        {
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Horizontal;
        }
        return image;
    }
}

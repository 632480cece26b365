using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Spine;

namespace QueltCore.Content.GameScene;

/// <summary>Footprints: a dark oval sprite lying flat on the ground, placed two-thirds opaque and gone in 2 s.</summary>
public static class FootstepsContent
{
    public static FootstepsData Build() => new()
    {
        Name = nameof(FootstepsData),
        _prefab = Template(),
        _hideTime = 2f,
        _initialAlpha = 0.65f,
    };

    private static GameObject Template()
    {
        var root = GameObject.CreateTemplate("Footstep", false);
        var sprite = new GameObject("Print", root.Transform);
        sprite.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        sprite.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Sprite = Print();
        renderer.Color = new Color(0.1f, 0.07f, 0.05f, 1f);
        root.AddComponent<Footstep>()._sprite = renderer;
        return root;
    }

    private static Sprite Print()
    {
        const int w = 16, h = 24;
        // Drawn when the first print is: the template is made with the level's content, long before.
        var texture = Texture2D.Drawn(w, h, t =>
        {
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = (x + 0.5f - w / 2f) / (w / 2f), dy = (y + 0.5f - h / 2f) / (h / 2f);
                float inside = Math.Clamp((1f - (dx * dx + dy * dy)) * 4f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, inside));
            }
        });
        texture.Name = "Footprint";
        // 60 pixels a unit: a print about 0.27 wide and 0.4 long.
        return Sprite.Create(texture, new Rect(0f, 0f, w, h), new Vector2(0.5f, 0.5f), 60f);
    }
}

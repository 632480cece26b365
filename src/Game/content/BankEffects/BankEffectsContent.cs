using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Misc;
using QueltCore.Content.GameScene;
using QueltCore.Game.Installers.SceneContext;
using static QueltCore.Content.GameScene.EffectsContent;

namespace QueltCore.Content.BankEffects;

/// <summary>
/// The effects the bank asks its effect stack for by id, as short bursts of coloured particles made like the
/// level's (<see cref="EffectsContent"/>): registered at "VFX/" + id, where the scene's effect-stack installer
/// (with its load-all switch on) makes one pool per effect. Every one is a one-shot that ends on its own and goes
/// back to its pool. The puff emits from a box on its root, so that <c>VfxsController.PlayPuff</c> can stretch the
/// box over the object it covers; the others emit as the level's do (up or all around).
/// The bank floor's builder calls <see cref="Register"/> once before its scene context is built and
/// <see cref="Unregister"/> with the paths when the content set goes.
/// </summary>
public static class BankEffectsContent
{
    public static readonly IReadOnlyList<Spec> All =
    [
        new(GCStr.PuffVFX, new Color(0.95f, 0.95f, 0.92f, 0.9f), new Color(0.7f, 0.7f, 0.68f, 0f), 24, 1.2f, 0.45f, 0.6f, Emit.Around),
        new(GCStr.PoofVFX, new Color(1f, 1f, 1f, 0.95f), new Color(0.75f, 0.8f, 0.9f, 0f), 26, 2.6f, 0.35f, 0.5f, Emit.Up),
        new(GCStr.PoofSmallVFX, new Color(1f, 1f, 1f, 0.9f), new Color(0.8f, 0.85f, 0.95f, 0f), 12, 1.6f, 0.22f, 0.4f, Emit.Around),
        new(GCStr.PoofBigVFX, new Color(1f, 1f, 0.95f, 1f), new Color(0.7f, 0.7f, 0.8f, 0f), 55, 4.2f, 0.55f, 0.7f, Emit.Up),
        new(GCStr.ConfettiSCVFX, new Color(1f, 0.3f, 0.6f, 1f), new Color(0.2f, 0.8f, 1f, 0.2f), 70, 6.5f, 0.2f, 1.4f, Emit.Up),
        new(GCStr.ElectricityHitVFX, new Color(0.7f, 0.95f, 1f, 1f), new Color(0.2f, 0.4f, 1f, 0f), 18, 5.5f, 0.12f, 0.25f, Emit.Around),
        new(GCStr.UpgradeVerticalGlowVFX, new Color(1f, 0.9f, 0.4f, 1f), new Color(1f, 0.7f, 0.1f, 0f), 34, 2.2f, 0.35f, 1f, Emit.Up),
    ];

    /// <summary>Registers every bank effect template (each load builds a fresh one) and returns the paths.</summary>
    public static IReadOnlyList<string> Register()
    {
        var paths = new List<string>();
        foreach (var spec in All)
        {
            var path = QueltCoreVFXStackInstaller.ResourcesFolder + "/" + spec.id;
            Resources.Register(path, () => Build(spec));
            paths.Add(path);
        }
        return paths;
    }

    public static void Unregister(IReadOnlyList<string> paths)
    {
        foreach (var path in paths) Resources.Unregister(path);
    }

    /// <summary>A new template of <paramref name="spec"/>, with the bank's own touches on the puff and the confetti.</summary>
    public static GameObject Build(Spec spec)
    {
        var root = EffectsContent.Build(spec);
        if (spec.id == GCStr.PuffVFX)
        {
            var shape = root.GetComponent<ParticleSystem>()!.Shape;
            shape.ShapeType = ParticleSystemShapeType.Box;
        }
        else if (spec.id == GCStr.ConfettiSCVFX)
        {
            // Paper falls back down, in many colours rather than one fading tint.
            var ps = root.Transform.GetChild(0).GetComponent<ParticleSystem>()!;
            ps.Main.GravityModifier = 0.6f;
            ps.Main.StartColor = new MinMaxGradient(new Color(1f, 0.25f, 0.45f, 1f), new Color(0.25f, 0.85f, 1f, 1f));
            ps.Main.StartRotation = new MinMaxCurve(0f, 360f);
        }
        return root;
    }
}

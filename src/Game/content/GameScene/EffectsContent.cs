using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Spine;
using QueltCore.Game.Installers.SceneContext;
using QueltCore.Tools.InjectionAddons;

namespace QueltCore.Content.GameScene;

/// <summary>
/// Every effect the level asks its effect stack for, as a short burst of coloured particles, registered at "VFX/" +
/// its id where the scene's effect-stack installer finds its pools. Effects that the code stands upright on the
/// planet emit along their up axis (from a child turned so that its forward is up, under a silent root that only
/// times the effect and reports the stop); effects the code aims (muzzle, blood) emit along their forward. One-shot
/// effects end on their own; the fire of a burning creature loops until its payload stops it.
/// </summary>
public static class EffectsContent
{
    public enum Emit { Up, Forward, Around }

    public readonly record struct Spec(string id, Color from, Color to, int count, float speed, float size, float lifetime, Emit emit, bool loop = false);

    public static readonly IReadOnlyList<Spec> Fixed =
    [
        new(EnemiesWavesController.SpawnVfx, new Color(0.7f, 0.35f, 1f, 1f), new Color(0.2f, 0.1f, 0.5f, 0f), 26, 3.5f, 0.28f, 0.6f, Emit.Up),
        new(EnemyUnit.DeathVfx, new Color(1f, 0.85f, 0.4f, 1f), new Color(0.5f, 0.2f, 0.1f, 0f), 22, 3f, 0.3f, 0.55f, Emit.Around),
        new(WeaponBurst.MuzzleVfx, new Color(1f, 0.95f, 0.6f, 1f), new Color(1f, 0.5f, 0.1f, 0f), 8, 5f, 0.18f, 0.12f, Emit.Forward),
        new(WeaponBurst.HitVfx, new Color(1f, 1f, 0.8f, 1f), new Color(1f, 0.6f, 0.2f, 0f), 8, 2.5f, 0.15f, 0.2f, Emit.Around),
        new(WeaponLauncher.ExplodeVfx, new Color(1f, 0.8f, 0.3f, 1f), new Color(0.6f, 0.1f, 0.05f, 0f), 60, 6f, 0.5f, 0.6f, Emit.Up),
        new(DamageReceiverBase.BloodSplatVfx, new Color(0.85f, 0.1f, 0.15f, 1f), new Color(0.4f, 0.05f, 0.05f, 0f), 10, 2.5f, 0.16f, 0.35f, Emit.Forward),
        new(CharacterDamagePayloadApplier.FireVfx, new Color(1f, 0.55f, 0.1f, 1f), new Color(1f, 0.1f, 0.05f, 0f), 14, 1.5f, 0.22f, 0.45f, Emit.Up, loop: true),
        new(CharacterSwimmingModule.DivingSplashVfx, new Color(0.8f, 0.95f, 1f, 1f), new Color(0.3f, 0.6f, 1f, 0f), 30, 3f, 0.2f, 0.5f, Emit.Up),
        new(CharacterTrampolineModule.LandingVfx, new Color(1f, 1f, 1f, 0.9f), new Color(0.8f, 0.8f, 0.7f, 0f), 24, 2.5f, 0.25f, 0.4f, Emit.Up),
    ];

    /// <summary>The dig chips of each block kind, in its own colour, one effect per <see cref="GameCore.GameScene.Dig.StoneType"/> name.</summary>
    public static IEnumerable<Spec> Stones => StoneKinds.All.Select(kind =>
        new Spec(StoneEffectIds.Of(kind.type), kind.color, kind.color * new Color(0.6f, 0.6f, 0.6f, 0f), kind.crystal ? 14 : 9, 2.8f, 0.16f, 0.45f, Emit.Up));

    public static IEnumerable<Spec> All => Fixed.Concat(Stones);

    /// <summary>Registers every effect template at "VFX/" + its id (each load builds a fresh template) and returns the paths.</summary>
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

    public static GameObject Build(Spec spec)
    {
        var root = GameObject.CreateTemplate(spec.id);
        var timer = root.AddComponent<ParticleSystem>();
        timer.Main.Loop = spec.loop;
        timer.Main.StopAction = ParticleSystemStopAction.Callback;
        root.AddComponent<ParticleSystemMemoryPoolItem>();
        if (spec.emit == Emit.Up)
        {
            // The root times the effect and reports its end; the child does the emitting, turned so its forward is up.
            timer.Main.Duration = spec.lifetime * 1.6f;
            timer.Emission.Enabled = false;
            timer.Emission.RateOverTime = 0f;
            var child = new GameObject("Particles", root.Transform);
            child.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
            Configure(child.AddComponent<ParticleSystem>(), spec);
            child.AddComponent<ParticleSystemRenderer>();
        }
        else
        {
            Configure(timer, spec);
            root.AddComponent<ParticleSystemRenderer>();
        }
        return root;
    }

    private static void Configure(ParticleSystem ps, Spec spec)
    {
        var main = ps.Main;
        main.Loop = spec.loop;
        main.Duration = spec.loop ? 1f : 0.1f;
        main.StartLifetime = new MinMaxCurve(spec.lifetime * 0.6f, spec.lifetime);
        main.StartSpeed = new MinMaxCurve(spec.speed * 0.5f, spec.speed);
        main.StartSize = new MinMaxCurve(spec.size * 0.6f, spec.size);
        main.StartColor = new MinMaxGradient(spec.from, Color.Lerp(spec.from, spec.to, 0.3f));
        main.SimulationSpace = ParticleSystemSimulationSpace.World;
        main.MaxParticles = spec.count * 4;
        var emission = ps.Emission;
        if (spec.loop)
        {
            emission.RateOverTime = spec.count / spec.lifetime;
        }
        else
        {
            emission.RateOverTime = 0f;
            emission.SetBursts(new ParticleSystemBurst(0f, spec.count));
        }
        var shape = ps.Shape;
        shape.ShapeType = spec.emit == Emit.Around ? ParticleSystemShapeType.Sphere : ParticleSystemShapeType.Cone;
        shape.Angle = spec.emit == Emit.Forward ? 18f : 35f;
        shape.Radius = spec.emit == Emit.Around ? 0.2f : 0.15f;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Color = new MinMaxGradient(Gradient(spec.from, spec.to));
        ps.SizeOverLifetime.Enabled = true;
    }

    private static Gradient Gradient(Color from, Color to)
    {
        var g = new Gradient();
        g.SetKeys([new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)], [new GradientAlphaKey(from.A, 0f), new GradientAlphaKey(to.A, 1f)]);
        return g;
    }
}

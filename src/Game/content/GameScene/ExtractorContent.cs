using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Floor;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The extraction ship: a white hull with a blue canopy, fins, a hatch that swings open on its side, an engine
/// flame underneath and a boarding trigger around its hatch. It comes down from 16 units and stands 0.1 above its
/// landing point; once the boss falls, the character has <see cref="ExtractionSeconds"/> to reach it: long enough
/// to dig across the planet to the farthest landing point while the last wave chases.
/// </summary>
public static class ExtractorContent
{
    public const float ExtractionSeconds = 40f;

    public static readonly Color Hull = new(0.92f, 0.93f, 0.96f, 1f);
    public static readonly Color Trim = new(0.95f, 0.45f, 0.2f, 1f);
    public static readonly Color Canopy = new(0.35f, 0.7f, 1f, 1f);

    public static ExtractorData Build() => new()
    {
        Name = nameof(ExtractorData),
        _prefab = Template(),
        _extractioinTime = ExtractionSeconds,
    };

    public static GameObject Template()
    {
        // Active: the entrance flies the ship in as made, with the character seated in it.
        var root = GameObject.CreateTemplate("Extractor");
        var view = root.AddComponent<ExtractorUnitView>();
        view._landingStartHeight = 16f;
        view._landOffset = 0.1f;
        var t = root.Transform;
        ContentShapes.Shape(t, Capsule, "Hull", new Vector3(0f, 1.6f, 0f), new Vector3(1.5f, 1.1f, 1.5f), Hull);
        ContentShapes.Shape(t, Sphere, "Canopy", new Vector3(0f, 2.5f, 0.35f), new Vector3(0.9f, 0.7f, 0.9f), Canopy);
        ContentShapes.Shape(t, Cylinder, "Belt", new Vector3(0f, 1.3f, 0f), new Vector3(1.62f, 0.08f, 1.62f), Trim);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI * 2f / 3f + MathF.PI / 2f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            ContentShapes.Shape(t, Cube, "Fin" + i, dir * 0.85f + new Vector3(0f, 0.7f, 0f), new Vector3(0.12f, 1f, 0.6f),
                new Vector3(0f, -a * 180f / MathF.PI, 0f), Trim);
            ContentShapes.Shape(t, Cylinder, "Leg" + i, dir * 0.95f + new Vector3(0f, 0.2f, 0f), new Vector3(0.12f, 0.2f, 0.12f), new Color(0.4f, 0.42f, 0.48f, 1f));
        }
        var hatch = new GameObject("Hatch", t);
        hatch.Transform.LocalPosition = new Vector3(0f, 0.8f, 0.74f);
        ContentShapes.Shape(hatch.Transform, Cube, "Door", new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 0.9f, 0.08f), new Color(0.55f, 0.58f, 0.65f, 1f));
        view._hatch = hatch.Transform;
        view._hatchOpenRot = new Vector3(80f, 0f, 0f);
        var seat = new GameObject("Seat", t);
        seat.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        view._playerHolderPos = seat.Transform;
        var exit = new GameObject("Exit", t);
        exit.Transform.LocalPosition = new Vector3(0f, 0f, 2.2f);
        view._playerExitPos = exit.Transform;
        view._particles = Flame(t);
        var audio = new GameObject("EngineAudio", t).AddComponent<AudioSource>();
        audio.Clip = SoundContent.Synth("ExtractorEngine", 70f, 55f, 3f, 0.6f, 0.4f, 201);
        audio.PlayOnAwake = false;
        audio.Loop = true;
        audio.Volume = 0.35f;
        view._flyAudio = audio;
        var boarding = new GameObject("Boarding", t);
        boarding.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        ContentShapes.Trigger(boarding, 1.8f);
        boarding.AddComponent<ExtractorInteractItem>()._instant = true;
        ContentShapes.Shape(boarding.Transform, Cylinder, "Pad", new Vector3(0f, -0.48f, 0f), new Vector3(3.4f, 0.01f, 3.4f), new Color(0.3f, 1f, 0.5f, 0.35f));
        var installer = root.AddComponent<ExtractorInstaller>();
        root.AddComponent<GameObjectContext>().Installers.Add(installer);
        return root;
    }

    private static ParticleSystem Flame(Transform parent)
    {
        var go = new GameObject("Flame", parent);
        go.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // The cone points along local forward: turn it to blow down, away from the ship.
        go.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.Loop = true;
        ps.Main.PlayOnAwake = false;
        ps.Main.StartLifetime = new MinMaxCurve(0.25f, 0.45f);
        ps.Main.StartSpeed = new MinMaxCurve(4f, 7f);
        ps.Main.StartSize = new MinMaxCurve(0.3f, 0.6f);
        ps.Main.StartColor = new MinMaxGradient(new Color(1f, 0.85f, 0.3f, 1f), new Color(1f, 0.35f, 0.1f, 1f));
        ps.Emission.RateOverTime = 60f;
        ps.Shape.Angle = 12f;
        ps.Shape.Radius = 0.35f;
        go.AddComponent<ParticleSystemRenderer>();
        return ps;
    }
}

/*
 * Builds every effect under one root object and animates two of them from a single component.
 * Build creates the effects in code and stores the spark system and the ball's transform on the
 * component it returns. Update then moves the ball along its orbit each frame and turns a left
 * click into a point on the plane y = 0, which it passes to Burst. The fountain, ring and card
 * need no further code once built.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;

namespace App.Demo;

/// <summary>
/// Effects for the demo scene: a looping fountain, a trail on an orbiting ball, a ring of line, a sprite card,
/// and a burst of sparks wherever the floor is clicked (or <see cref="Burst"/> is called).
/// </summary>
public sealed class FxDemo : Behaviour
{
    private static readonly Color SparkColor = new(1f, 0.75f, 0.2f, 1f);

    /// <summary>
    /// Both references are filled in by Build; a component added any other way leaves them null, so
    /// Burst and the orbit step check first.
    /// </summary>
    private ParticleSystem? _burst;
    private Transform? _orbiter;

    /// <summary>Adds the effects to <paramref name="scene"/>; the returned component bursts on clicks.</summary>
    public static FxDemo Build(Scene scene)
    {
        var root = scene.CreateObject("Fx");
        var demo = root.AddComponent<FxDemo>();

        var fountain = new GameObject("Fountain", root.Transform).AddComponent<ParticleSystem>();
        fountain.Transform.Position = new Vector3(0f, 0.05f, 1.5f);
        // Tilts the emitter's forward axis to point straight up, so the 12 degree cone sprays
        // upwards.
        fountain.Transform.Rotation = Quat.Euler(-90f, 0f, 0f);
        fountain.Main.StartLifetime = new MinMaxCurve(1.2f, 1.8f);
        fountain.Main.StartSpeed = new MinMaxCurve(3f, 4.5f);
        fountain.Main.StartSize = new MinMaxCurve(0.12f, 0.25f);
        fountain.Main.StartColor = new MinMaxGradient(new Color(0.3f, 0.8f, 1f, 1f), new Color(0.9f, 0.95f, 1f, 1f));
        fountain.Main.GravityModifier = 0.6f;
        fountain.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        fountain.Emission.RateOverTime = 40f;
        fountain.Shape.Angle = 12f;
        fountain.Shape.Radius = 0.1f;
        fountain.ColorOverLifetime.Enabled = true;
        // White colour keys leave the start colour as it is; only alpha changes, staying full for
        // 60% of a particle's life and then fading to zero.
        fountain.ColorOverLifetime.Color = new MinMaxGradient(new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]));

        var burst = new GameObject("Sparks", root.Transform).AddComponent<ParticleSystem>();
        burst.Main.Loop = false;
        burst.Main.Duration = 0.5f;
        burst.Main.PlayOnAwake = false;
        burst.Main.StartLifetime = new MinMaxCurve(0.5f, 0.9f);
        burst.Main.StartSpeed = new MinMaxCurve(2f, 5f);
        burst.Main.StartSize = 0.2f;
        burst.Main.StartColor = SparkColor;
        burst.Main.GravityModifier = 1f;
        burst.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        burst.Emission.RateOverTime = 0f;
        // With the rate at zero, the 40 particles at time 0 are the only emission, so each Play
        // gives one puff.
        burst.Emission.SetBursts(new ParticleSystemBurst(0f, 40));
        burst.Shape.ShapeType = ParticleSystemShapeType.Hemisphere;
        burst.Shape.Radius = 0.2f;
        burst.SizeOverLifetime.Enabled = true;
        demo._burst = burst;

        var ball = Primitives.Create(scene, PrimitiveType.Sphere, "Orbiter");
        ball.Transform.SetParent(root.Transform);
        ball.Transform.LocalScale = new Vector3(0.25f);
        ball.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Orbiter") { Color = Color.White, EmissionColor = new Color(0.5f, 0.5f, 0.5f, 1f) };
        var trail = ball.AddComponent<TrailRenderer>();
        trail.Time = 0.8f;
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(1f, 0.3f, 0.8f, 1f);
        // Same colour as the start with alpha 0, so the tail fades out without shifting hue.
        trail.EndColor = new Color(1f, 0.3f, 0.8f, 0f);
        demo._orbiter = ball.Transform;

        var ring = new GameObject("Ring", root.Transform).AddComponent<LineRenderer>();
        const int points = 48;
        ring.PositionCount = points;
        for (int i = 0; i < points; i++)
        {
            // 48 points give steps of 7.5 degrees. The last point sits at 352.5 degrees, and Loop
            // draws the closing segment back to the first.
            float a = i * MathF.Tau / points;
            ring.SetPosition(i, new Vector3(MathF.Cos(a) * 2.6f, 0.03f, 1.5f + MathF.Sin(a) * 2.6f));
        }
        ring.Loop = true;
        ring.WidthMultiplier = 0.06f;
        ring.StartColor = ring.EndColor = new Color(1f, 1f, 1f, 0.8f);

        var card = new GameObject("Card", root.Transform).AddComponent<SpriteRenderer>();
        // The pivot is at the bottom centre, so the card's position marks its lower edge; 64
        // pixels at 64 per unit make it one unit wide.
        card.Sprite = Sprite.Create(Checker(), new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f, 0f), 64f);
        card.Transform.Position = new Vector3(0f, 2.4f, 4f);
        card.Color = new Color(1f, 1f, 1f, 0.85f);
        return demo;
    }

    /// <summary>Throws a burst of sparks from <paramref name="position"/>.</summary>
    public void Burst(Vector3 position)
    {
        if (_burst == null) return;
        _burst.Transform.Position = position;
        // Stopping first lets Play start the cycle again, so the burst at time 0 fires on rapid
        // clicks too. StopEmitting keeps sparks already in flight, and world-space simulation
        // keeps them from jumping with the moved emitter.
        _burst.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        _burst.Play();
    }

    protected override void Update()
    {
        if (_orbiter != null)
        {
            float a = Time.ScaledTime * 1.6f;
            // Follows the ring's circle, radius 2.6 around z = 1.5, in about 3.9 s per lap (Tau /
            // 1.6). The doubled angle makes the height swing between 0.8 and 1.6 twice a lap.
            _orbiter.Position = new Vector3(MathF.Cos(a) * 2.6f, 1.2f + MathF.Sin(a * 2f) * 0.4f, 1.5f + MathF.Sin(a) * 2.6f);
        }
        if (!Input.GetMouseButtonDown(0)) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(new Vector3(Input.MousePosition.X, Input.MousePosition.Y, 0f));
        // A level or rising ray has no usable crossing with the floor, and a Y near zero would
        // make the division below blow up.
        if (ray.Direction.Y >= -1e-4f) return;
        // Solves origin.Y + t * direction.Y = 0. From a height of 3.2 with direction Y of -0.4, t
        // is 8.
        float t = -ray.Origin.Y / ray.Direction.Y;
        var hit = ray.Origin + ray.Direction * t;
        DebugDraw.Line(ray.Origin, hit, Color.Yellow, 1f);
        Burst(hit);
    }

    private static Texture2D Checker()
    {
        var texture = new Texture2D(64, 64) { Name = "Checker" };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                texture.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? new Color(1f, 0.55f, 0.1f, 1f) : new Color(0.15f, 0.1f, 0.35f, 1f));
        texture.Apply();
        return texture;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace App.Demo;

/// <summary>
/// Physics additions for the demo scene: crates fall and stack on a solid floor, a click casts from the main camera
/// into the world and kicks the crate it hits (flashes it and pays a gem), and a trigger zone reports enter and exit
/// on screen and pays coins whenever the shuttling runner enters it.
/// The scene's camera carries the physics raycaster the clicks go through.
/// </summary>
public static class PhysicsDemo
{
    public static readonly Color CrateColor = new(0.9f, 0.55f, 0.2f, 1f);
    public static readonly Color HitColor = new(1f, 1f, 1f, 1f);
    public static readonly Color ZoneColor = new(0.2f, 0.9f, 0.9f, 1f);

    public static void Build(Scene scene, Camera camera)
    {
        var floor = scene.CreateObject("Physics Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);

        for (int i = 0; i < 4; i++)
        {
            var crate = Primitives.Create(scene, PrimitiveType.Cube, $"Crate {i}");
            crate.Transform.Position = new Vector3(-2.4f + i * 0.15f, 1.5f + i * 1.2f, 5.5f);
            crate.Transform.LocalScale = new Vector3(0.6f);
            crate.GetComponent<MeshRenderer>()!.SharedMaterial = new Material($"Crate {i}") { Color = CrateColor };
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>().Mass = 1f;
            crate.AddComponent<KickOnClick>();
        }

        var zone = Primitives.Create(scene, PrimitiveType.Cube, "Trigger Zone");
        zone.Transform.Position = new Vector3(2.4f, 0.5f, 5.5f);
        zone.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Trigger Zone") { Color = ZoneColor };
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var label = scene.CreateObject("Trigger Report");
        var text = label.AddComponent<ScreenText>();
        text.FontSize = 28f;
        text.Position = new Vector2(16f, 104f);
        text.Text = "Zone: empty";
        zone.AddComponent<TriggerReporter>().Label = text;
        zone.AddComponent<RunnerPayout>();

        var runner = Primitives.Create(scene, PrimitiveType.Sphere, "Runner");
        runner.Transform.Position = new Vector3(0.6f, 0.5f, 5.5f);
        runner.Transform.LocalScale = new Vector3(0.5f);
        runner.AddComponent<SphereCollider>();
        var body = runner.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        runner.AddComponent<Shuttle>();
    }

    /// <summary>Kicks its crate upwards and away from the camera when clicked, and pays a gem for the kick.</summary>
    private sealed class KickOnClick : Behaviour, IPointerClickHandler
    {
        private float _flash;

        [Inject(Optional = true)] public CurrencyDemo? currencies { get; set; }

        public void OnPointerClick(PointerEventData eventData)
        {
            var body = GetComponent<Rigidbody>()!;
            var away = Vector3.Normalize(Transform.Position - eventData.PointerPressRaycast.WorldPosition + Vector3.UnitY);
            body.AddForce(away * 5f, ForceMode.VelocityChange);
            _flash = 0.2f;
            GetComponent<MeshRenderer>()!.SharedMaterial!.Color = HitColor;
            currencies?.EarnHard(CurrencyDemo.CrateGems, Transform.Position, "Crate");
        }

        protected override void Update()
        {
            if (_flash <= 0f) return;
            _flash -= Time.DeltaTime;
            if (_flash <= 0f) GetComponent<MeshRenderer>()!.SharedMaterial!.Color = CrateColor;
        }
    }

    /// <summary>Writes what is inside the zone on screen.</summary>
    private sealed class TriggerReporter : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
    {
        private int _inside;
        public ScreenText? Label;

        public void OnTriggerEnter(Collider other)
        {
            _inside++;
            if (Label) Label!.Text = $"Zone: {other.Name} entered ({_inside} inside)";
        }

        public void OnTriggerExit(Collider other)
        {
            _inside--;
            if (Label) Label!.Text = $"Zone: {other.Name} left ({_inside} inside)";
        }
    }

    /// <summary>Pays coins each time the runner enters the zone.</summary>
    private sealed class RunnerPayout : Behaviour, ITriggerEnterHandler
    {
        [Inject(Optional = true)] public CurrencyDemo? currencies { get; set; }

        public void OnTriggerEnter(Collider other)
        {
            if (other.GetComponent<Shuttle>()) currencies?.EarnSoft(CurrencyDemo.ZoneCoins, other.Transform.Position, "Zone");
        }
    }

    /// <summary>Moves a kinematic body back and forth through the zone.</summary>
    private sealed class Shuttle : Behaviour
    {
        private float _t;

        protected override void FixedUpdate()
        {
            _t += Time.FixedDeltaTime;
            var body = GetComponent<Rigidbody>()!;
            body.MovePosition(new Vector3(2.4f + MathF.Sin(_t * 0.8f) * 2f, 0.5f, 5.5f));
        }
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace App.Demo;

/// <summary>
/// A small scene that exercises the engine: primitives in bright colours on a floor, moved by behaviours and a
/// coroutine, under a directional light, with a frame-rate label, and a top bar of coins and gems that earns
/// fill by icons flying in. The red cube sits left (-X) and the yellow
/// cylinder right (+X) of a camera looking along +Z.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static readonly Color CubeColor = new(0.95f, 0.15f, 0.15f, 1f);
    public static readonly Color CylinderColor = new(1f, 0.85f, 0.1f, 1f);
    public static readonly Color SphereColor = new(0.15f, 0.45f, 1f, 1f);
    public static readonly Color CapsuleColor = new(0.8f, 0.2f, 0.9f, 1f);
    public static readonly Color FloorColor = new(0.3f, 0.75f, 0.35f, 1f);

    /// <summary>Registers the scene and the context templates it starts through.</summary>
    public static void Register()
    {
        QueltCore.Content.ContextContent.Register();
        SceneManager.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        // Clicks reach the crates through the camera's physics raycaster.
        cameraObject.AddComponent<Engine.Events.PhysicsRaycaster>();
        camera.FieldOfView = 55f;
        cameraObject.Transform.Position = new Vector3(0f, 3.2f, -7.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.9f, 1f));

        var lightObject = scene.CreateObject("Directional Light");
        var light = lightObject.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f, 1f);
        light.Intensity = 1f;
        light.Shadows = LightShadows.Soft;
        lightObject.Transform.Rotation = Quat.Euler(50f, 30f, 0f);

        var floor = Shape(scene, PrimitiveType.Plane, "Floor", Vector3.Zero, FloorColor);
        floor.Transform.LocalScale = new Vector3(2f, 1f, 2f);

        var cube = Shape(scene, PrimitiveType.Cube, "Cube", new Vector3(-1.5f, 0.5f, 0f), CubeColor);
        cube.Transform.Rotation = Quat.Euler(0f, 25f, 0f);
        cube.AddComponent<Hopper>();

        var cylinder = Shape(scene, PrimitiveType.Cylinder, "Cylinder", new Vector3(1.5f, 0.75f, 0f), CylinderColor);
        cylinder.Transform.LocalScale = new Vector3(1f, 0.75f, 1f);
        cylinder.AddComponent<Spinner>().Speed = 60f;

        var sphere = Shape(scene, PrimitiveType.Sphere, "Sphere", new Vector3(-1.1f, 1.3f, 2.8f), SphereColor);
        sphere.Transform.LocalScale = new Vector3(1.4f);
        sphere.AddComponent<Bobber>();

        var capsule = Shape(scene, PrimitiveType.Capsule, "Capsule", new Vector3(1.2f, 1.1f, 3f), CapsuleColor);
        capsule.Transform.Rotation = Quat.Euler(0f, 0f, 20f);
        capsule.AddComponent<Spinner>().Axis = Vector3.UnitY;

        var label = scene.CreateObject("FPS");
        var text = label.AddComponent<ScreenText>();
        text.FontSize = 32f;
        text.Color = Color.White;
        label.AddComponent<FpsLabel>();

        PhysicsDemo.Build(scene, camera);
        FxDemo.Build(scene);
        AnimAudioDemo.Build(scene, sphere);
        GuiDemo.Build(scene);
        var arrange = ArrangeDemo.Build(scene);
        var canvas = UiDemo.Build();
        arrange.ShootBox.rawImage = UiDemo.AddPicture(canvas);
        CurrencyBar.Build(canvas);
        CurrencyDemo.Build(scene, canvas);
        CurrencyBar.AddPopUpLayers(canvas);
        canvas.GameObject.AddComponent<QueltCore.Game.Misc.Refs.CanvasesRef>();
        DemoSceneContext.Add(scene);
    }

    private static GameObject Shape(Scene scene, PrimitiveType type, string name, Vector3 position, Color color)
    {
        var go = Primitives.Create(scene, type, name);
        go.Transform.Position = position;
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name) { Color = color };
        return go;
    }
}

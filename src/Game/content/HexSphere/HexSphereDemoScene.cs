/*
 * Builds a playable planet scene entirely in code: Register hands Build to the scene manager under
 * the scene's name, and Build puts the objects together. Control runs straight through the private
 * builders, and what one returns is wired into those after it: the navigation manager into the
 * planet, the planet into the unit, the pointer and the camera. The unit and pointer then meet in
 * the pointer feed, which updates the markers every frame. The order matters, because the unit's
 * start tile is chosen by terrain group and so needs a planet already built and painted. The class
 * itself keeps only constants and fixed values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.HexSphere;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;

namespace QueltCore.Content.HexSphere;

/// <summary>
/// The hex-sphere demo scene "HexSphere": a painted planet of raised tiles at the origin, a unit standing on a grass
/// tile facing the camera, its path line, the spinning pointer and the orbit camera. Click a tile to walk there (the
/// path avoids water and prefers low ground), drag to orbit, scroll to zoom; the arrow keys orbit too.
/// </summary>
public static class HexSphereDemoScene
{
    public const string Name = "HexSphere";
    public const int DetailLevel = 4;
    public const float PlanetScale = 5f;
    public const float UnitSpeed = 2.5f;
    public const float LineWidth = 0.07f;
    /// <summary>The line's points are the tiles' middles; scaling it about the planet's centre lifts it over their tops.</summary>
    public const float LineLift = 1.035f;
    public const float MarkerSize = 0.6f;
    public const string HintText = "Click a tile to walk there - drag to orbit - scroll to zoom";
    /// <summary>
    /// Used twice: as the camera's position and as the direction in which StartTile looks for
    /// grass, so changing it also moves the unit's starting place.
    /// </summary>
    public static readonly Vector3 CameraStart = new(0f, 7.5f, -20f);

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var art = new HexSphereArt();
        Light(scene);
        var nav = Navigation(scene);
        var planet = Planet(scene, art, nav);
        var unit = Unit(scene, planet);
        var pointer = PointerMarkers(scene, art, planet);
        Camera(scene, planet);
        var demo = scene.CreateObject("Navigation Demo");
        demo.AddComponent<NavigationDemo>().Unit = unit;
        // The feed's Update does nothing while its pointer or unit is missing, so both must be
        // assigned below.
        var feed = demo.AddComponent<HexSpherePointerFeed>();
        feed._pointer = pointer;
        feed._unit = unit;
        Hint(scene);
    }

    /// <summary>How to play, along the bottom; the canvas has no raycaster, so it never takes a click from the planet.</summary>
    private static void Hint(Scene scene)
    {
        var go = scene.CreateObject("Hint UI");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.MatchWidthOrHeight = 0.5f;
        var bottom = Element(go.GetComponent<RectTransform>()!, "Bottom", new Vector2(0f, 150f), new Vector2(1000f, 200f), Bottom);
        Shaded(bottom, "Title", new Vector2(0f, 40f), new Vector2(1000f, 70f), 52f, "HEX PLANET", HexSphereLook.PathStart);
        Shaded(bottom, "Hint", new Vector2(0f, -30f), new Vector2(1000f, 60f), 34f, HintText, HexSphereLook.HintColor);
    }

    private static void Light(Scene scene)
    {
        var light = scene.CreateObject("Sun").AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f, 1f);
        light.Intensity = 1.15f;
        // The direction runs down and towards +Z, away from the camera at z = -20, so the light
        // falls on the side of the planet seen first.
        light.Transform.Rotation = Quat.LookRotation(new Vector3(0.45f, -0.5f, 0.75f));
    }

    private static NavigationManager Navigation(Scene scene)
    {
        var go = scene.CreateObject("Path");
        // The object stays at the origin, where the planet's centre is, so scaling pushes each
        // point straight outwards: one 5 units from the centre is drawn at 5.175.
        go.Transform.LocalScale = new Vector3(LineLift);
        var line = go.AddComponent<LineRenderer>();
        // The points must be local to this object; in world space the lifting scale would not
        // reach them.
        line.UseWorldSpace = false;
        line.StartWidth = line.EndWidth = LineWidth;
        line.StartColor = HexSphereLook.PathStart;
        line.EndColor = HexSphereLook.PathEnd;
        line.Enabled = false;
        var nav = go.AddComponent<NavigationManager>();
        nav.pathRenderer = line;
        return nav;
    }

    private static Hexsphere Planet(Scene scene, HexSphereArt art, NavigationManager nav)
    {
        var planet = scene.CreateObject("Planet").AddComponent<Hexsphere>();
        planet.detailLevel = DetailLevel;
        planet.navManager = nav;
        // The pointer feed casts a ray and looks for a Tile on the object of the collider it hits,
        // so tiles without colliders could not be pointed at.
        planet.TileColliderType = TileColliderType.Mesh;
        planet.GroupMaterials_Hex = art.FlatHex;
        planet.GroupMaterials_Pent = art.FlatPent;
        planet.GroupMaterials_HexExtruded = art.RaisedHex;
        planet.GroupMaterials_PentExtruded = art.RaisedPent;
        planet.setWorldScale(PlanetScale);
        planet.BuildPlanet();
        // Painting walks the planet's tiles, so it follows the build; it sets the group ids that
        // StartTile reads next.
        HexSphereTerrain.Paint(planet);
        return planet;
    }

    /// <summary>A small figure (body and head) standing on the grass tile nearest the camera's first view.</summary>
    private static MobileUnit Unit(Scene scene, Hexsphere planet)
    {
        var go = scene.CreateObject("Unit");
        var unit = go.AddComponent<MobileUnit>();
        unit.parentPlanet = planet;
        unit.moveSpeed = UnitSpeed;
        var body = Part(go, PrimitiveType.Capsule, "Body", new Vector3(0f, 0.32f, 0f), new Vector3(0.3f, 0.3f, 0.3f), HexSphereLook.UnitBody);
        Part(go, PrimitiveType.Sphere, "Head", new Vector3(0f, 0.72f, 0f), new Vector3(0.28f), HexSphereLook.UnitHead);
        // A child of the body, so the body's 0.3 scale shrinks its offset and size: it sits 0.15
        // above the body's middle and 0.15 forward, and marks which way the unit faces.
        Part(body, PrimitiveType.Cube, "Nose", new Vector3(0f, 0.5f, 0.5f), new Vector3(0.3f, 0.2f, 0.5f), HexSphereLook.UnitHead);
        var start = StartTile(planet);
        // The logical tile and the visible position are set separately and must name the same
        // tile.
        unit.currentTile = start;
        go.Transform.Position = start.FaceCenter;
        // The cross product with X lies flat on the tile; for an up of about (0, 0.35, -0.94) it
        // gives (0, -0.94, -0.35), down the slope and towards the camera. An up along X would give
        // a zero vector.
        go.Transform.Rotation = Quat.LookRotation(Vector3.Cross(start.Transform.Up, Vector3.UnitX), start.Transform.Up);
        return unit;
    }

    /// <summary>
    /// Picks the grass tile (group 0) whose direction from the origin has the largest dot product
    /// with the camera's, which is the smallest angle. On a tie the earlier tile stays; with no
    /// grass at all the first tile is returned, so the list must not be empty.
    /// </summary>
    private static Tile StartTile(Hexsphere planet)
    {
        var toward = Vector3.Normalize(CameraStart);
        Tile best = planet.tiles[0];
        float bestDot = float.NegativeInfinity;
        foreach (var tile in planet.tiles)
        {
            // The position counts as a direction from the planet's centre only because the planet
            // sits at the origin.
            float dot = Vector3.Dot(Vector3.Normalize(tile.Transform.Position), toward);
            if (tile.GroupID == 0 && dot > bestDot)
            {
                best = tile;
                bestDot = dot;
            }
        }
        return best;
    }

    /// <summary>
    /// Position and scale are relative to the parent, and each part gets a material of its own, so
    /// colouring one leaves the others alone.
    /// </summary>
    private static GameObject Part(GameObject parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
    {
        var go = Primitives.AddTo(new GameObject(name, parent.Transform), type);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(name) { Color = color };
        return go;
    }

    /// <summary>The pointer and the selection marker: each a sprite laid flat on the surface under a marker that stands along it.</summary>
    private static Pointer PointerMarkers(Scene scene, HexSphereArt art, Hexsphere planet)
    {
        var go = scene.CreateObject("Pointer");
        var pointer = go.AddComponent<Pointer>();
        pointer.planetTransform = planet.Transform;
        (pointer.ptr, pointer.ptrRenderer) = Marker(go, "Marker", 0.01f);
        (pointer.selector, pointer.selectorRenderer) = Marker(go, "Selector", 0.015f);
        // The art's pointer sprites are indexed by the numeric value of PointerStatus, so their
        // order must follow that enum.
        pointer.defaultPointer = art.Pointers[(int)PointerStatus.TILE];
        pointer.selectedPointer = art.Pointers[(int)PointerStatus.SELECTED];
        pointer.busyPointer = art.Pointers[(int)PointerStatus.BUSY];
        pointer.buildValidPtr = art.Pointers[(int)PointerStatus.BUILD_OK];
        pointer.buildInvalidPtr = art.Pointers[(int)PointerStatus.BUILD_INVALID];
        pointer.targetedPtr = art.Pointers[(int)PointerStatus.TARGETED];
        return pointer;
    }

    /// <summary>
    /// Returns the outer transform, to be placed on a tile, with the inner sprite's renderer. The
    /// sprite's lift and tilt sit on the child, so moving or turning the marker leaves them intact.
    /// </summary>
    private static (Transform, SpriteRenderer) Marker(GameObject parent, string name, float lift)
    {
        var marker = new GameObject(name, parent.Transform);
        var sprite = new GameObject(name + " Sprite", marker.Transform);
        // The two markers use different lifts, 0.01 and 0.015, so they do not share a plane when
        // both are on one tile.
        sprite.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        // A quarter turn about X lays the upright sprite flat, across the marker's up axis.
        sprite.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        sprite.Transform.LocalScale = new Vector3(MarkerSize);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Color = HexSphereLook.PointerTint;
        // Hidden at first, as the marker has not been placed on a tile yet.
        renderer.Enabled = false;
        return (marker.Transform, renderer);
    }

    private static void Camera(Scene scene, Hexsphere planet)
    {
        var go = scene.CreateObject("Main Camera");
        // The pointer feed finds this camera through Camera.Main, hence the tag. In an expression
        // here, plain Camera would mean this class's method, so the type is written in full.
        go.Tag = Engine.Rendering.Camera.MainCameraTag;
        var camera = go.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 50f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = HexSphereLook.Sky;
        go.AddComponent<PhysicsRaycaster>();
        go.Transform.Position = CameraStart;
        go.Transform.LookAt(Vector3.Zero);
        var orbit = go.AddComponent<CameraController>();
        orbit.target = planet.Transform;
        orbit.rotateSpeed = 1.5f;
        orbit.transitionSpeed = 1f;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Game.Components.ShootBoxes;
using QueltCore.Game.Misc;
using QueltCore.Game.Tiny.Arrange.Children.BoundsMbs;

namespace App.Demo;

/// <summary>
/// Arrangement for the demo scene: a stack of coloured boxes laid out by a box grid arranger (two layers of
/// 3 × 2) that <see cref="Shuffle"/> re-orders and slides into their new places, and a shoot box that pictures
/// a small 3D figure into <see cref="Picture"/> for the UI to show (the studio sits behind the main camera).
/// </summary>
public sealed class ArrangeDemo : Behaviour
{
    public const int BoxCount = 9;
    public const int PictureSize = 256;
    public const float MoveDuration = 0.45f;

    private static readonly Vector3 GridOrigin = new(-4.6f, 0f, 0.5f);
    private static readonly Vector3 StudioPosition = new(0f, 0f, -60f);
    private const float BoxSize = 0.45f;

    private GridBoundsMbChildrenArranger? _arranger;
    private ShootBox? _shootBox;
    private int _shots;

    /// <summary>The grid arranger of the boxes.</summary>
    public GridBoundsMbChildrenArranger Arranger => _arranger!;

    /// <summary>The studio; set its <see cref="ShootBox.rawImage"/> to show the picture in a UI raw image.</summary>
    public ShootBox ShootBox => _shootBox!;

    /// <summary>What the studio camera renders into.</summary>
    public RenderTexture StudioTexture => _shootBox!._camera!.TargetTexture!;

    /// <summary>The latest still picture; made by the first capture (when the scene starts).</summary>
    public Texture2D? Picture => _shootBox ? _shootBox!.image : null;

    public static ArrangeDemo Build(Scene scene)
    {
        var root = scene.CreateObject("Arrange");
        var demo = root.AddComponent<ArrangeDemo>();
        demo._arranger = BuildGrid(root.Transform);
        demo._shootBox = BuildStudio(root.Transform);
        return demo;
    }

    /// <summary>Puts the boxes in a random order and slides every one to its new cell; the figure turns and is pictured again.</summary>
    public void Shuffle()
    {
        var grid = Arranger.Transform;
        var boxes = new List<Transform>(grid.Children);
        for (int n = boxes.Count; n > 1;)
        {
            int k = Rand.Range(0, n--);
            (boxes[k], boxes[n]) = (boxes[n], boxes[k]);
        }
        for (int i = 0; i < boxes.Count; i++) boxes[i].SetSiblingIndex(i);
        Arranger.ValidateWithAnimation(MoveDuration);

        _shots++;
        ShootBox._objectDirection = Vector3.Transform(new Vector3(0f, 0f, -1f), Quat.Euler(0f, 35f * _shots, 0f));
        ShootBox.Validate();
    }

    protected override void Start()
    {
        Arranger.Validate();
        ShootBox.Validate();
    }

    private static GridBoundsMbChildrenArranger BuildGrid(Transform parent)
    {
        var grid = new GameObject("Box Grid", parent);
        grid.Transform.Position = GridOrigin;
        var arranger = grid.AddComponent<GridBoundsMbChildrenArranger>();
        arranger._cols = 3;
        arranger._rows = 2;
        arranger.gap = new Vector3(0.12f, 0.04f, 0.12f);
        for (int i = 0; i < BoxCount; i++)
        {
            var box = Primitives.Create(PrimitiveType.Cube, $"Box{i}");
            box.Transform.SetParent(grid.Transform, false);
            box.Transform.LocalScale = new Vector3(BoxSize);
            box.GetComponent<MeshRenderer>()!.SharedMaterial = new Material($"Box{i}") { Color = Hue(i / (float)BoxCount) };
            box.AddComponent<BoundsMB>()._size = new Vector3(BoxSize);
        }
        return arranger;
    }

    private static ShootBox BuildStudio(Transform parent)
    {
        var studio = new GameObject("Shoot Box", parent);
        studio.Transform.Position = StudioPosition;
        var shootBox = studio.AddComponent<ShootBox>();

        var camera = new GameObject("Studio Camera", studio.Transform).AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(PictureSize, PictureSize) { Name = "Shoot Box Picture" };
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.12f, 0.12f, 0.16f, 1f);
        camera.FieldOfView = 35f;
        camera.FarClipPlane = 20f;
        shootBox._camera = camera;
        shootBox._marginPercentage = 1.6f;

        var figure = Primitives.Create(PrimitiveType.Capsule, "Figure");
        figure.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Figure") { Color = new Color(0.95f, 0.55f, 0.15f, 1f) };
        var hat = Primitives.Create(PrimitiveType.Cube, "Hat");
        hat.Transform.SetParent(figure.Transform, false);
        hat.Transform.LocalPosition = new Vector3(0f, 1.05f, 0.15f);
        hat.Transform.LocalScale = new Vector3(0.8f, 0.2f, 0.8f);
        hat.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Hat") { Color = new Color(0.2f, 0.35f, 0.9f, 1f) };
        shootBox._object = figure;
        shootBox._boundsSource = BoundsSource.Transform;
        return shootBox;
    }

    private static Color Hue(float h)
    {
        float r = Math.Clamp(MathF.Abs(h * 6f - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs(h * 6f - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs(h * 6f - 4f), 0f, 1f);
        return new Color(0.25f + 0.7f * r, 0.25f + 0.7f * g, 0.25f + 0.7f * b, 1f);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Content.GameScene;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's pay sections, all made one way: the section with its id (the key of what it saves) and its interact
/// item on an object at <c>at</c>, and under it the spot: a mat in the section's colour with a white border, a
/// trigger over it, and a sign naming the purchase over its price, in one canvas so the two rows never overlap.
/// </summary>
public static class BankPaySections
{
    public static readonly Vector2 MatSize = new(1.9f, 1.9f);

    // The sign, in canvas units of 1 cm: narrow enough that a desk's hire and upgrade signs, 3 m apart, stay
    // apart on screen even at the desk nearest the camera.
    public const float SignWidth = 250f;
    public const float CaptionSize = 44f;
    // A bold capital is about this share of its font size wide; long captions shrink to fit the width.
    private const float CapitalWidth = 0.75f;
    public const float PriceSize = 58f;
    public const float SignHeight = 1.1f;

    /// <summary>The caption's size: <see cref="CaptionSize"/>, or less when the words would not fit the sign.</summary>
    public static float CaptionFontSize(string caption) =>
        caption.Length == 0 ? CaptionSize : MathF.Min(CaptionSize, MathF.Floor(SignWidth * 0.92f / (CapitalWidth * caption.Length)));

    public static T Section<T>(Transform parent, string id, Vector3 at, string title, Color color) where T : PaySection
    {
        var go = new GameObject(id + " Section", parent);
        go.Transform.LocalPosition = at;
        var section = go.AddComponent<T>();
        section._id = id;
        var item = go.AddComponent<PaySectionInteractItem>();
        item._continued = true;
        item._instant = true;

        var spotGo = new GameObject("Pay Spot", go.Transform);
        var spot = spotGo.AddComponent<BankPaySpot>();
        spot._color = color;
        BankParts.Patch(spotGo.Transform, "Border", Vector3.Zero, MatSize + new Vector2(0.2f), Color.White, 0.035f);
        var mat = BankParts.Zone(spotGo.Transform, Vector3.Zero, MatSize, color);
        // Its own material: the mat's colour changes with the lock.
        var renderer = mat.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = new Material(id + " Mat") { Color = color };
        spot._mat = renderer;
        // One sign over the mat: the purchase's name in the section's colour over the price.
        var (caption, price) = BankParts.TwoRowSign(spotGo.Transform, "Sign", SignHeight, title,
            new Color(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, 0.95f), CaptionSize, PriceSize, SignWidth);
        caption.FontSize = CaptionFontSize(title);
        spot._txtPrice = price;
        var lockGo = ContentShapes.Shape(spotGo.Transform, Cube, "Lock", new Vector3(0f, 0.25f, 0f), new Vector3(0.4f, 0.35f, 0.15f), BankLook.Locked);
        lockGo.SetActive(false);
        spot._lock = lockGo;
        return section;
    }
}

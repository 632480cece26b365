/*
 * Builds the currencies' game objects in code, in two families that share one colour per currency.
 * Piece makes the 3D bill and gem that the currency settings take as their 3D prefab, and Icon
 * makes the flat UI squares that PopUps wraps into catalogue entries. Both create a fresh template
 * on every call and cache nothing, so a caller that needs one shared template must keep the one it
 * got.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Views.UI.PopUps;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;
using static QueltCore.Game.Settings.Modules.PopUpsGCSModule;

namespace QueltCore.Content.Currencies;

/// <summary>
/// The currencies' templates: 3D pieces built from primitives in their currency's colour (a flat bill, a gem), and
/// the flying icons and donate button as coloured squares, with the pop-ups catalogue entries that carry them.
/// </summary>
public static class CurrencyTemplatesContent
{
    /// <summary>
    /// Colours the bill, the coins' flying icon and the donate button alike, so a change here shows
    /// on all three.
    /// </summary>
    public static readonly Color SoftColor = new(0.30f, 0.75f, 0.30f);
    public static readonly Color HardColor = new(0.55f, 0.30f, 0.90f);
    public static readonly Color XPColor = new(0.25f, 0.55f, 0.95f);
    public static readonly Color TicketColor = new(0.95f, 0.75f, 0.20f);
    public static readonly Color EnergyColor = new(0.95f, 0.35f, 0.25f);

    /// <summary>
    /// Side of a flying icon; the donate button doubles it, 48 to 96.
    /// </summary>
    public const float IconSize = 48f;

    public static GameObject Bill() => Piece<BillGameCurrency3DView>("Bill", PrimitiveMeshes.Cube, new Vector3(0.5f, 0.05f, 0.25f), SoftColor);

    public static GameObject Gem() => Piece<GemGameCurrency3DView>("Gem", PrimitiveMeshes.Sphere, new Vector3(0.3f), HardColor);

    /// <summary>
    /// The size becomes the root's scale, so mesh and box collider stretch together: a bill is a
    /// cube squashed to 0.5 by 0.05 by 0.25. The material is new for each template, so recolouring
    /// one leaves the others alone. The view needs its collider reference set here, on the same
    /// object.
    /// </summary>
    private static GameObject Piece<T>(string name, Mesh mesh, Vector3 size, Color color) where T : GameCurrency3DView
    {
        var root = GameObject.CreateTemplate(name, true);
        root.Transform.LocalScale = size;
        root.AddComponent<MeshFilter>().SharedMesh = mesh;
        root.AddComponent<MeshRenderer>().SharedMaterial = new Material(name) { Color = color };
        root.AddComponent<Rigidbody>();
        var view = root.AddComponent<T>();
        view._collider = root.AddComponent<BoxCollider>();
        view.capacity = 1;
        return root;
    }

    /// <summary>The pop-ups catalogue entries of the flying icons and the donate button.</summary>
    public static List<PopUpData> PopUps() =>
    [
        Entry(Icon<SoftCurrencyFlyingPopUpView>(SoftColor)),
        Entry(Icon<HardCurrencyFlyingPopUpView>(HardColor)),
        Entry(Icon<XPCurrencyFlyingPopUpView>(XPColor)),
        Entry(Icon<TicketCurrencyFlyingPopUpView>(TicketColor)),
        Entry(Icon<EnergyCurrencyFlyingPopUpView>(EnergyColor)),
        Entry(Icon<GameCurrencyDonateButtonPopUpView>(SoftColor, IconSize * 2f)),
    ];

    private static PopUpData Entry(GameObject prefab) => new() { prefab = prefab };

    /// <summary>
    /// The template takes its name from the view type, so two icons of the same type would share a
    /// name.
    /// </summary>
    private static GameObject Icon<T>(Color color, float size = IconSize) where T : PopUpView
    {
        var root = GameObject.CreateTemplate(typeof(T).Name, true);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(size);
        root.AddComponent<Image>().Color = color;
        root.AddComponent<T>();
        return root;
    }
}

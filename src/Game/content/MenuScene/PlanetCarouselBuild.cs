/*
 * Turns a level's floor list into planets and builds the carousel that shows them. Planets picks
 * each floor's name, colour and open flag; Build then creates a row of planets inside one scroll
 * element and fills PlanetsView with parallel lists, where an index means the same floor in each.
 * Name, floor number, lock and arrows are children of the viewport instead, so they stay in place
 * while the row moves. The order of creation is also the drawing order, so later parts cover
 * earlier ones.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.Floor;
using GameCore.Menu;
using QueltCore.Content.GameScene;
using static QueltCore.Content.GameSceneUi.GameSceneUiBuild;

namespace QueltCore.Content.MenuScene;

/// <summary>
/// The floor carousel: one planet per floor of the level's floor group, its glow, name and floor number, the two
/// arrows and the lock overlay, over a clipped viewport that takes the drags. The first planet starts centred and lit.
/// </summary>
public static class PlanetCarouselBuild
{
    public static readonly Vector2 ViewportSize = new(1000f, 760f);
    public const float MoveTime = 0.35f;
    public const string BankPlanetName = "Grand Bank";
    public static readonly Color BankPlanetColor = new(0.95f, 0.78f, 0.3f, 1f);

    /// <summary>What the carousel shows of a floor.</summary>
    public readonly record struct Planet(string id, string name, Color color, bool alwaysOpen = false);

    /// <summary>The planets of <paramref name="floors"/>, in play order: the floor's shipped name and ground colour where a layout has its id.</summary>
    public static List<Planet> Planets(IReadOnlyList<LevelFloorDataConfig> floors)
    {
        var planets = new List<Planet>(floors.Count);
        foreach (var floor in floors)
        {
            FloorLayout? layout = null;
            // There is no early exit, so the last layout with a matching id wins; with no match
            // the layout stays null.
            foreach (var l in FloorsContent.Layouts)
                if (l.id == floor.id) layout = l;
            // Checked after the search on purpose of precedence: the bank's fixed name and colour
            // replace those of any layout that shares its id.
            if (floor.id == GameSceneContent.BankFloorId)
            {
                // The bank is played from the start: its idle play does not wait for the planets.
                planets.Add(new Planet(floor.id, BankPlanetName, BankPlanetColor, true));
                continue;
            }
            // A floor without a layout still gets a planet, named by its raw id and drawn in the
            // muted colour.
            planets.Add(new Planet(floor.id, layout?.name ?? floor.id, layout is null ? MenuLook.Muted : Brighter(layout.ground)));
        }
        return planets;
    }

    public static PlanetsView Build(Component column, MenuSprites sprites, IReadOnlyList<Planet> planets, MenuWindowUIMain window, Vector2 position)
    {
        // Fully transparent, yet a raycast target: it exists to catch drags between and around the
        // planets.
        var viewport = Flat(column, "Carousel", position, ViewportSize, new Color(1f, 1f, 1f, 0f));
        viewport.RaycastTarget = true;
        viewport.GameObject.AddComponent<RectMask2D>();
        var scroll = Element(viewport, "Scroll", Vector2.Zero, new Vector2(MenuLook.PlanetSize));

        var view = viewport.GameObject.AddComponent<PlanetsView>();
        view._scroll = scroll;
        view._startOffset = 0f;
        // Negative because the row must move left to show a later planet: planet i sits at i *
        // PlanetSpacing, so a scroll offset of i times this value centres it.
        view._planetViewOffset = -MenuLook.PlanetSpacing;
        view._moveTime = MoveTime;
        view._menuWindow = window;
        for (int i = 0; i < planets.Count; i++)
        {
            var at = new Vector2(i * MenuLook.PlanetSpacing, -20f);
            // Created before its planet so the glow lies behind it, and 1.45 times as wide so it
            // shows around the rim. Just the first starts visible.
            var shine = Flat(scroll, "Shine " + planets[i].id, at, new Vector2(MenuLook.PlanetSize * 1.45f), WithAlpha(MenuLook.Shine, i == 0 ? 1f : 0f), sprites.Glow);
            var planet = Flat(scroll, "Planet " + planets[i].id, at, new Vector2(MenuLook.PlanetSize), planets[i].color, sprites.Planet);
            // These lists must grow together; skipping one entry would pair later planets with
            // another floor's name, id or open flag.
            view._planetShines.Add(shine);
            view._planets.Add(planet);
            view._planetNames.Add(planets[i].name);
            view._floorIds.Add(planets[i].id);
            view._alwaysOpen.Add(planets[i].alwaysOpen);
        }

        // An empty planet list gives an empty name instead of an index error.
        view._nameTxt = Shaded(viewport, "Name", new Vector2(0f, 330f), new Vector2(800f, 90f), 76f, planets.Count > 0 ? planets[0].name : "", Color.White);
        view._stageFormat = MenuMainWindowBuild.FloorFormat;
        view._stageTxt = Label(viewport, "Floor", new Vector2(0f, 262f), new Vector2(600f, 50f), 40f, "FLOOR 1", MenuLook.Gold);
        // Added after the scroll element, so it covers the planets, and before the arrows, which
        // stay on top of it.
        view._locked = Lock(viewport, sprites);
        view._btnLeft = Arrow(viewport, sprites, "Left", -1f);
        view._btnRight = Arrow(viewport, sprites, "Right", 1f);
        return view;
    }

    /// <summary>
    /// Sits at the row's own height of -20, so it covers whichever planet is centred. It is
    /// returned inactive.
    /// </summary>
    private static GameObject Lock(Component viewport, MenuSprites sprites)
    {
        var root = Element(viewport, "Locked", new Vector2(0f, -20f), new Vector2(MenuLook.PlanetSize));
        Flat(root, "Shade", Vector2.Zero, new Vector2(MenuLook.PlanetSize * 0.98f), MenuLook.Lock, sprites.Disc);
        Flat(root, "Shackle", new Vector2(0f, 62f), new Vector2(150f), MenuLook.Soft, sprites.Ring);
        // The body spans -95 to 55 and the ring -13 to 137, so the body hides the ring's lower
        // part and what remains reads as a shackle.
        Flat(root, "Body", new Vector2(0f, -20f), new Vector2(190f, 150f), MenuLook.Gold, sprites.Rounded);
        Flat(root, "Keyhole", new Vector2(0f, -14f), new Vector2(36f), new Color(0.16f, 0.1f, 0.04f, 1f), sprites.Disc);
        Shaded(root, "Text", new Vector2(0f, -150f), new Vector2(600f, 70f), 54f, "LOCKED", Color.White);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// The direction is -1 or 1 and serves as the sign of the x position: 430 units from the
    /// middle, inside the viewport's half width of 500.
    /// </summary>
    private static Button Arrow(Component viewport, MenuSprites sprites, string side, float direction)
    {
        var back = Flat(viewport, "Arrow " + side, new Vector2(direction * 430f, -20f), MenuLook.ArrowSize, MenuLook.Arrow, sprites.Rounded);
        back.RaycastTarget = true;
        var glyph = Flat(back, "Chevron", Vector2.Zero, new Vector2(96f), Color.White, sprites.Chevron);
        // One chevron sprite serves both sides; the left one is mirrored. The scale is set on the
        // glyph alone, so the button's back is not flipped.
        if (direction < 0f) glyph.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        button.Colors = button.Colors with { DisabledColor = new Color(0.5f, 0.5f, 0.55f, 0.35f) };
        return button;
    }

    /// <summary>
    /// Scales and lifts each channel, capped at 1: 0.4 becomes 0.62, 0.8 would be 1.16 and becomes
    /// 1, and black still gains 0.08. The result is opaque whatever alpha came in.
    /// </summary>
    private static Color Brighter(Color c) => new(MathF.Min(1f, c.R * 1.35f + 0.08f), MathF.Min(1f, c.G * 1.35f + 0.08f), MathF.Min(1f, c.B * 1.35f + 0.08f), 1f);

    /// <summary>
    /// Replaces the alpha rather than multiplying it, so the colour's own alpha is dropped.
    /// </summary>
    private static Color WithAlpha(Color c, float a) => new(c.R, c.G, c.B, a);
}

using Engine.Mathematics;

namespace QueltCore.Content.HexSphere;

/// <summary>The demo planet's look: its terrain kinds in group order, the unit, the path line and the sky.</summary>
public static class HexSphereLook
{
    /// <summary>One kind of terrain: its colour, how far it is raised (planet units), whether units walk on it and what entering it costs.</summary>
    public readonly record struct Terrain(string Name, Color Color, float Height, bool Navigable, int PathCost);

    public const int Water = 2;

    /// <summary>By group id; group 2 is water, which no unit enters.</summary>
    public static readonly Terrain[] Terrains =
    [
        new("Grass", new Color(0.42f, 0.74f, 0.32f, 1f), 0.03f, true, 1),
        new("Sand", new Color(0.93f, 0.84f, 0.55f, 1f), 0.02f, true, 1),
        new("Water", new Color(0.2f, 0.5f, 0.9f, 1f), 0.008f, false, 1),
        new("Forest", new Color(0.16f, 0.5f, 0.24f, 1f), 0.045f, true, 2),
        new("Rock", new Color(0.6f, 0.56f, 0.52f, 1f), 0.075f, true, 4),
    ];

    public static readonly Color Sky = new(0.04f, 0.05f, 0.12f, 1f);
    public static readonly Color PathStart = new(1f, 0.92f, 0.2f, 1f);
    public static readonly Color PathEnd = new(1f, 0.45f, 0.1f, 1f);
    public static readonly Color UnitBody = new(0.95f, 0.25f, 0.3f, 1f);
    public static readonly Color UnitHead = new(1f, 0.85f, 0.7f, 1f);
    public static readonly Color HintColor = new(0.85f, 0.9f, 1f, 1f);
    public static readonly Color PointerTint = new(1f, 0.97f, 0.6f, 1f);
}

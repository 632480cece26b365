using Engine.Mathematics;

namespace QueltCore.Content.Bank;

/// <summary>The bank's colours, one place: a warm marble hall with teal counters, brass trim and a steel vault.</summary>
public static class BankLook
{
    public static readonly Color Background = new(0.1f, 0.11f, 0.16f, 1f);
    public static readonly Color Marble = new(0.78f, 0.74f, 0.68f, 1f);
    public static readonly Color MarbleDark = new(0.62f, 0.58f, 0.54f, 1f);
    public static readonly Color Carpet = new(0.62f, 0.16f, 0.2f, 1f);
    public static readonly Color CarpetTrim = new(0.86f, 0.68f, 0.3f, 1f);
    public static readonly Color Wall = new(0.95f, 0.92f, 0.86f, 1f);
    public static readonly Color WallBase = new(0.45f, 0.32f, 0.24f, 1f);
    public static readonly Color Column = new(0.97f, 0.95f, 0.9f, 1f);
    public static readonly Color Brass = new(0.9f, 0.72f, 0.3f, 1f);
    public static readonly Color Glass = new(0.65f, 0.85f, 0.95f, 0.55f);
    public static readonly Color Street = new(0.5f, 0.52f, 0.56f, 1f);
    public static readonly Color Grass = new(0.45f, 0.66f, 0.4f, 1f);
    public static readonly Color Pavement = new(0.72f, 0.7f, 0.66f, 1f);
    public static readonly Color Hedge = new(0.22f, 0.48f, 0.26f, 1f);
    public static readonly Color Trunk = new(0.42f, 0.28f, 0.18f, 1f);

    /// <summary>The desk looks, one per upgrade level: wood, teal, gold.</summary>
    public static readonly Color[] DeskLooks = [new(0.55f, 0.38f, 0.24f, 1f), new(0.15f, 0.55f, 0.55f, 1f), new(0.85f, 0.68f, 0.25f, 1f)];
    /// <summary>A dark granite top: a pale one vanished into the marble floor seen from above, and the stack's coins stand out on it.</summary>
    public static readonly Color DeskTop = new(0.3f, 0.28f, 0.3f, 1f);

    /// <summary>The rope posts of a hall line per upgrade level: dark steel, brass, gold with red ropes (each on a dark foot, to read on the marble).</summary>
    public static readonly Color[] LineLooks = [new(0.42f, 0.45f, 0.52f, 1f), new(0.8f, 0.6f, 0.3f, 1f), new(0.95f, 0.78f, 0.2f, 1f)];
    public static readonly Color Rope = new(0.75f, 0.1f, 0.15f, 1f);

    public static readonly Color Bench = new(0.4f, 0.26f, 0.16f, 1f);
    public static readonly Color Fence = new(0.3f, 0.3f, 0.34f, 1f);

    public static readonly Color Steel = new(0.55f, 0.58f, 0.64f, 1f);
    public static readonly Color SteelDark = new(0.32f, 0.34f, 0.4f, 1f);
    /// <summary>The vault dome's glass: clearer than the counters' so the treasure shows through.</summary>
    public static readonly Color DomeGlass = new(0.7f, 0.88f, 0.98f, 0.3f);
    public static readonly Color[] DomeLooks = [new(0.55f, 0.58f, 0.64f, 1f), new(0.75f, 0.6f, 0.3f, 1f), new(0.95f, 0.8f, 0.3f, 1f)];

    public static readonly Color Coin = new(1f, 0.82f, 0.2f, 1f);
    public static readonly Color Gem = new(0.3f, 0.85f, 0.75f, 1f);
    public static readonly Color Ingot = new(0.95f, 0.7f, 0.15f, 1f);
    public static readonly Color Bill = new(0.35f, 0.75f, 0.35f, 1f);

    public static readonly Color PaySpot = new(0.2f, 0.8f, 0.35f, 1f);
    public static readonly Color PaySpotUpgrade = new(0.55f, 0.35f, 0.9f, 1f);
    public static readonly Color PaySpotHire = new(0.2f, 0.55f, 0.95f, 1f);
    public static readonly Color Locked = new(0.45f, 0.45f, 0.5f, 1f);
    /// <summary>The mat where the desk's stack is taken from: pale blue, apart from the yellow work spot and the green money trays.</summary>
    public static readonly Color Zone = new(0.5f, 0.75f, 1f, 0.5f);
    public static readonly Color Ghost = new(0.6f, 0.6f, 0.66f, 0.5f);

    public static readonly Color Suit = new(0.16f, 0.2f, 0.34f, 1f);
    public static readonly Color Shirt = new(0.95f, 0.95f, 0.97f, 1f);
    public static readonly Color Tie = new(0.8f, 0.15f, 0.2f, 1f);
    public static readonly Color Skin = new(1f, 0.85f, 0.7f, 1f);
    public static readonly Color Hair = new(0.25f, 0.16f, 0.1f, 1f);
    public static readonly Color Cashier = new(0.2f, 0.5f, 0.45f, 1f);
    public static readonly Color Manager = new(0.35f, 0.3f, 0.45f, 1f);

    /// <summary>The visitors' hair, one per coat: a queue of one shape reads as a crowd of people, not copies.</summary>
    public static readonly Color[] VisitorHair =
    [
        new(0.12f, 0.1f, 0.09f, 1f),
        new(0.9f, 0.75f, 0.4f, 1f),
        new(0.55f, 0.25f, 0.12f, 1f),
        new(0.75f, 0.75f, 0.78f, 1f),
        new(0.35f, 0.2f, 0.12f, 1f),
    ];

    public static readonly Color[] VisitorCoats =
    [
        new(0.85f, 0.45f, 0.2f, 1f),
        new(0.3f, 0.55f, 0.85f, 1f),
        new(0.6f, 0.35f, 0.7f, 1f),
        new(0.35f, 0.7f, 0.45f, 1f),
        new(0.9f, 0.75f, 0.3f, 1f),
    ];
}

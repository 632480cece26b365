using Engine.Mathematics;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The play values of the idle-arcade test scene, one place per kind: how the character moves and carries, how
/// fast the shelf refills and hands out, how fast the unit takes, how big the joystick is, and the two products' looks.
/// </summary>
public static class IdleArcadeTestTuning
{
    // Character: runs with empty hands, walks while carrying.
    public const float RunSpeed = 6f;
    public const float WalkSpeed = 4.5f;
    public const float TurnSpeed = 12f;
    public const int CarryCapacity = 8;
    public const float SensorRadius = 1.2f;

    // Shelf and its timed spawner.
    public const int ShelfMax = 6;
    public const float ShelfSpawnSeconds = 1f;
    public const float GettingOutDelay = 0.12f;

    // Unit.
    public const int UnitCapacity = 40;
    public const float UnitTakingOutDelay = 0.12f;

    // Joystick, in canvas units.
    public const float JoystickRadius = 110f;

    public const string CrateId = "Crate";
    public const string OrbId = "Orb";
    public static readonly Color CrateColor = new(0.95f, 0.55f, 0.15f, 1f);
    public static readonly Color OrbColor = new(0.25f, 0.6f, 1f, 1f);
}

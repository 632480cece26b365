using System.Numerics;

namespace QueltCore.Game.Settings;

/// <summary>The on-screen joystick: visibility, direction rules, size and how screen directions map to the world.</summary>
public class JoystickSettings : Settings<JoystickSettings>
{
    public Visibility visibility = Visibility.User;
    public bool useLastDirection = true;
    public Vector2 defaultDirection = new(0f, -1f);
    public bool clampAngles;
    public Vector2 origin = new(0f, 1f);

    /// <summary>Minimum and maximum angle in degrees.</summary>
    public Vector2 angleMinMax = new(-180f, 180f);

    public bool activateAtStart = true;

    /// <summary>A game state name.</summary>
    public string? activateOnState;

    /// <summary>A game state name.</summary>
    public string? deactivateOnState;

    public float radius = 40f;
    public float offsetToEnable = 5f;
    public bool followWhenOutside = true;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotateScreenToWorld = new(90f, 0f, 0f);

    public Stiffness stiffness = Stiffness.None;
    public Vector2 deviationExtremes = new(0f, 1f);

    public bool IsStiffnessNone() => stiffness == Stiffness.None;

    public enum Visibility
    {
        None = 0,
        User = 1,
        Full = 2,
    }

    public enum Stiffness
    {
        None = 0,
        Semi = 1,
        Full = 2,
    }
}

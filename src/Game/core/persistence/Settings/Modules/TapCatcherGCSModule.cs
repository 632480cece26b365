/*
 * Describes tap casting, by ray or sphere, and swipe control; both switches start off.
 */
namespace QueltCore.Game.Settings.Modules;

public class TapCatcherGCSModule : GameCoreSettingsModule
{
    public bool enableCast;
    public CastType type = CastType.Ray;
    public float radius = 0.2f;
    public bool enableSwipe;

    public override string label => "TapCatcher";

    public override string description => "Tap and another user control settings";

    public bool IsEnableCast() => enableCast;

    /// <summary>
    /// Looks at type alone, so it is true by default even while enableCast is false.
    /// </summary>
    public bool IsRay() => type == CastType.Ray;

    public bool IsSphere() => type == CastType.Sphere;

    public enum CastType
    {
        Ray = 0,
        Sphere = 1,
    }
}

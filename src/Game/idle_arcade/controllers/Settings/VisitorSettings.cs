using System.Numerics;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace QueltSDK.Modules.IdleArcade.Settings;

/// <summary>Visitor spawning and walking, read by the room's visitor controllers at each use.</summary>
public class VisitorSettings : Settings<VisitorSettings>
{
    private static readonly VisitorSettings s_defaults = new();

    /// <summary>The shipped asset, or the field defaults when the game ships none.</summary>
    public static VisitorSettings current => def ?? s_defaults;

    /// <summary>Template used when no visitor template list is given.</summary>
    public VisitorCharacterView? defaultVisitorPrefab;

    /// <summary>Seconds; a spawn pause is drawn between the two.</summary>
    public Vector2 spawnTimeMinMax = new(3f, 6f);

    /// <summary>Number of visitors spawned at once, drawn between the two.</summary>
    public IntMinMax spawnAmountAtOnceMinMax = new(1, 2);

    /// <summary>A pair of ints edited as one field.</summary>
    [Serializable]
    public record struct IntMinMax(int min, int max);

    /// <summary>Seconds between the visitors of one batch.</summary>
    public Vector2 spawnAmountAtOnceDelayBetweenEachMinMax = new(0.3f, 0.6f);

    public int maxAmountWaitVisitors = 10;
    public float runningSpeed = 4f;
    public float walkingSpeed = 2f;
}

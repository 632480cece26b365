using System.Numerics;
using Engine.Assets;
using QueltCore.Game.Settings;
using QueltSDK.Modules.IdleArcade.Settings;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The idle-arcade module's settings assets as the game ships them, registered at "Settings/" + the class name:
/// visitors come every <see cref="VisitorSpawnSecondsMin"/> to <see cref="VisitorSpawnSecondsMax"/> seconds, one or
/// two at a time, and walk at <see cref="VisitorSpeed"/>. Each load builds a fresh asset.
/// </summary>
public static class IdleArcadeSettingsContent
{
    public static void Register() => Resources.Register(Settings<VisitorSettings>.resourcePath, Visitors);

    /// <summary>The visitor settings as shipped, built fresh.</summary>
    public static VisitorSettings Visitors() => new()
    {
        spawnTimeMinMax = new Vector2(VisitorSpawnSecondsMin, VisitorSpawnSecondsMax),
        spawnAmountAtOnceMinMax = new VisitorSettings.IntMinMax(1, 3),
        maxAmountWaitVisitors = MaxWaitingVisitors,
        walkingSpeed = VisitorSpeed,
        runningSpeed = VisitorSpeed * 1.5f,
    };
}

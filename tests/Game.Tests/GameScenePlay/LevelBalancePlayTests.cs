using System.Numerics;
using GameCore.GameScene.Extraction;
using Xunit.Abstractions;

namespace Game.Tests.GameScenePlay;

/// <summary>
/// The shipped level as shipped (no shortened waves, the start gun as it is, a fresh save), played headless to its
/// end by <see cref="LevelPlayer"/>: a player who keeps running round the landing clearing and takes the first card
/// of every level-up kills the boss and boards the ship; one who stands where the ship let it out falls to the waves.
/// </summary>
public sealed class LevelBalancePlayTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>How the scripted player plays until the ship has landed for it.</summary>
    public enum Style
    {
        /// <summary>Runs round the landing point at <see cref="CircleRadius"/>, inside the clearing; then runs to the landed ship.</summary>
        Circles,

        /// <summary>Never touches the stick after the landing.</summary>
        StandsStill,
    }

    public const float CircleRadius = 2f;

    /// <summary>Longer than the waves before the boss, the boss wave and the countdown together.</summary>
    public const float MostSeconds = 420f;

    private LevelPlayer? _player;

    public void Dispose() => _player?.Dispose();

    // seed, how the player plays, whether it wins
    [Theory]
    [InlineData(1, Style.Circles, true)]
    [InlineData(2, Style.Circles, true)]
    [InlineData(3, Style.Circles, true)]
    [InlineData(1, Style.StandsStill, false)]
    [InlineData(2, Style.StandsStill, false)]
    [InlineData(3, Style.StandsStill, false)]
    public void A_player_who_keeps_moving_and_takes_the_rewards_wins_the_shipped_level_and_one_who_stands_still_loses_it(int seed, Style style, bool wins)
    {
        var p = _player = new LevelPlayer(seed);
        p.TouchToLand();
        var landing = p.Position;
        var circle = p.Circle(landing, CircleRadius);
        float lowest = p.Player.DmgReceiver.Hp;
        Func<Vector3?> play = () =>
        {
            lowest = MathF.Min(lowest, p.Player.DmgReceiver.Hp);
            if (style == Style.StandsStill) return null;
            return p.Extraction.Extractor is { IsWaitingForPlayer: true } ship && p.Extraction.State == ExtractionState.Extraction
                ? ship.Transform.Position - p.Position
                : circle();
        };

        // A fall ends the run at once: the cards of a level-up that came with the last hit are not picked.
        bool over = p.PlayUntil(() => p.Extraction.State is ExtractionState.Won or ExtractionState.Lost || !p.Player.DmgReceiver.IsAlive, MostSeconds, play);
        if (!p.Player.DmgReceiver.IsAlive) p.StepUntil(() => p.Extraction.State == ExtractionState.Lost, 100);

        string run = $"seed {seed}, {style}: state {p.Extraction.State}, wave {p.Waves.CurWave}, health {p.Player.DmgReceiver.Hp:F0} of {p.Player.DmgReceiver.HpMax:F0} (lowest {lowest:F0}), level {p.Experience.CurLvl}, rewards picked {p.RewardsPicked}, weapons {string.Join(", ", p.Player.WeaponController.Weapons.Select(w => w.DataBase.WeaponName))}";
        output.WriteLine(run);
        Assert.True(over, $"the level ended within {MostSeconds} s; {run}");
        Assert.Equal(wins ? ExtractionState.Won : ExtractionState.Lost, p.Extraction.State);
        if (wins) Assert.True(p.RewardsPicked >= 3, $"the winner took the rewards of its level-ups; {run}");
        else Assert.False(p.Player.DmgReceiver.IsAlive, $"the one who stood still fell to the waves; {run}");
        Assert.Empty(LevelPlayer.Errors());
    }
}

using Engine.Mathematics;
using Engine.Storage;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.UI;
using Xunit.Abstractions;

namespace Game.Tests.GameScenePlay;

/// <summary>
/// Whole levels of the real scene from a fresh save, played by <see cref="LevelPlayer"/> on a shortened level
/// (<see cref="LevelPlayTuning"/>), each ending one of the three ways a level ends; then the App is started again on
/// the same data folder and the save is read back through the restarted scene's own controllers.
/// </summary>
public sealed class LevelPlayTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>How the scripted player plays once the boss is down (or before: standing among the enemies).</summary>
    public enum Road
    {
        /// <summary>Fights until the boss dies, then runs to the landed extractor and boards it.</summary>
        Extract,

        /// <summary>Stands still where the extractor let it out until the enemies kill it.</summary>
        Die,

        /// <summary>Fights until the boss dies, then runs away from the landed extractor until the countdown ends.</summary>
        MissCountdown,
    }

    private const int Seed = 1234;
    private const float LeadWaveSeconds = 2f;
    private const float GunDamageFactor = 15f;

    // A "PlayerHp" upgrade record of the menu: +100 a level at level 50, so the scripted character outlives a boss
    // fight it stands through.
    private const string ToughRecord = "{\"value\":100,\"lvl\":50}";

    // The shipped countdown is half a minute; a landing across the planet, behind a band of stone, can take a lone
    // character longer to dig to than that, so the winning road gets more time to reach the ship.
    private const float WinningCountdown = 90f;

    private LevelPlayTuning _tuning = null!;
    private LevelPlayer? _player;

    public void Dispose()
    {
        _player?.Dispose();
        _tuning?.Dispose();
    }

    // road, stage level after the restart, highest unlocked floor after the restart, products of the level kept
    [Theory]
    [InlineData(Road.Extract, 2, 1, true)]
    [InlineData(Road.Die, 1, 0, false)]
    [InlineData(Road.MissCountdown, 1, 0, false)]
    public void A_level_played_from_a_fresh_save_leaves_its_outcome_in_the_save_after_a_restart(
        Road road, int stageAfter, int floorAfter, bool productsKept)
    {
        // A character who stands still with the shipped gun falls to the crowd; the other roads need the boss down fast.
        _tuning = new LevelPlayTuning(LeadWaveSeconds, road == Road.Die ? 1f : GunDamageFactor, road == Road.Extract ? WinningCountdown : null);
        var p = _player = new LevelPlayer(Seed, road == Road.Die ? null : () => Preferences.SetString(nameof(UpgradeType.PlayerHp), ToughRecord));
        _tuning.Apply(p.Scene);
        Assert.Equal((1, 0, 0, 0), (p.Saves.StageLvl.value, p.Saves.Money.value, p.Progress.maxPossiblePlayerFloor, p.Progress.targetLvlIndex));
        p.TouchToLand();
        List<(string id, int amount)>? atWin = null;

        if (road == Road.Die)
        {
            Assert.True(p.StandUntil(() => !p.Player.DmgReceiver.IsAlive, 300f), $"the character died among the enemies (health {p.Player.DmgReceiver.Hp}) [seed {Rand.StartSeed}]");
            Assert.Equal(ExtractionState.Lost, p.Extraction.State);
        }
        else
        {
            // The player digs ore while the waves come; on the countdown road it keeps off every landing clearing, as
            // a ship that comes down around the character takes it aboard at once.
            float offLanding = road == Road.MissCountdown ? 5f : 0f;
            Func<System.Numerics.Vector3?> fight = p.Toward(() => NearestOre(p, offLanding), 1.5f);
            Assert.True(p.PlayUntil(() => p.Extraction.State == ExtractionState.Extraction, 120f, fight),
                $"the boss came and died within two minutes (wave {p.Waves.CurWave}, health {p.Player.DmgReceiver.Hp}, state {p.Extraction.State}) [seed {Rand.StartSeed}]");
            var ship = p.Extraction.Extractor!;
            output.WriteLine($"boss down after wave {p.Waves.CurWave}; ship at {ship.Transform.Position}, character at {p.Position}");
            if (road == Road.Extract)
            {
                // What the win saves is what is held when it is announced; pickups still flying in come after.
                p.Extraction.OnExtractionSucces.Once(() => atWin = Products(p.Inventory, p.Scene.Resolve<GameStatsCollectController>()));
                Assert.True(p.PlayUntil(() => p.Extraction.State == ExtractionState.Won, ExtractorTime(), p.Toward(() => ship.Transform.Position, 0f)),
                    $"the character boarded the ship in time (state {p.Extraction.State}, {Vector(p.Position - ship.Transform.Position)} from it) [seed {Rand.StartSeed}]");
            }
            else
                Assert.True(p.PlayUntil(() => p.Extraction.State == ExtractionState.Lost, ExtractorTime() + 1f, p.AwayFrom(() => ship.Transform.Position)),
                    $"the countdown ran out while the character ran off (state {p.Extraction.State}) [seed {Rand.StartSeed}]");
        }

        var end = p.EndWindow;
        Assert.True(p.PlayUntil(() => end.Credited > 0 || (end.Outcome != LvlEndOutcome.Playing && p.Waves.CurWave == 0), 4f, () => null),
            $"the end window showed its results (outcome {end.Outcome}) [seed {Rand.StartSeed}]");
        Assert.Equal(road == Road.Extract ? LvlEndOutcome.Won : LvlEndOutcome.Lost, end.Outcome);
        var stats = p.Scene.Resolve<GameStatsCollectController>();
        int waves = p.Waves.CurWave, kills = stats.KilledAmount, credited = end.Credited;
        var held = atWin ?? Products(p.Inventory, stats);
        output.WriteLine($"{road}: waves {waves}, kills {kills}, credited {credited}, rewards picked {p.RewardsPicked}, products {string.Join(", ", held)}");
        Assert.Equal(waves * 50, credited);
        if (productsKept) Assert.NotEmpty(held);
        Assert.Empty(LevelPlayer.Errors());

        p.Restart();
        Assert.Equal(stageAfter, p.Saves.StageLvl.value);
        Assert.Equal(floorAfter, p.Progress.maxPossiblePlayerFloor);
        Assert.Equal(0, p.Progress.targetLvlIndex);
        Assert.Equal("Floor_01", p.Progress.lastPlayedFloor);
        Assert.Equal(credited, p.Saves.Money.value);
        Assert.Equal(kills, p.Saves.Experience.value);
        foreach (var (id, amount) in held) Assert.Equal(productsKept ? amount : 0, p.Inventory.GetAmount(id));
        Assert.Empty(LevelPlayer.Errors());
    }

    /// <summary>The nearest ore block still standing, at least <paramref name="offLanding"/> from every landing point.</summary>
    private static System.Numerics.Vector3 NearestOre(LevelPlayer p, float offLanding)
    {
        var best = p.Position;
        float bestDistance = float.MaxValue;
        var landing = p.Scene.Resolve<ExtractorLandPoints>().SpawnPoints;
        foreach (var ore in p.Scene.Resolve<OreUnits>().list)
        {
            if (!ore.GameObject.ActiveInHierarchy || ore.Hp <= 0) continue;
            if (landing.Any(l => System.Numerics.Vector3.Distance(l.Position, ore.Transform.Position) < offLanding)) continue;
            float d = System.Numerics.Vector3.Distance(ore.Transform.Position, p.Position);
            if (d < bestDistance) (best, bestDistance) = (ore.Transform.Position, d);
        }
        return best;
    }

    private float ExtractorTime() => _tuning.ExtractionSeconds;

    private static List<(string id, int amount)> Products(GlobalInventoryController inventory, GameStatsCollectController stats) =>
        stats.CollectedProducts.Keys.Select(id => (id, inventory.GetAmount(id))).Where(e => e.Item2 > 0).ToList();

    private static string Vector(System.Numerics.Vector3 v) => $"{v.Length():F1} units";
}

/*
 * Plays the extraction from the ship's entrance to a won or lost level. Each test gets an
 * ExtractionFixture through Fixture, and most let the entrance pass, call KillBoss to start the 20
 * s countdown and then board, wait or kill the player. Results are read from the controller's
 * State, the fixture's Outcomes and Reports and the saved values. The haptic record is static, so
 * the constructor resets it before each test; Dispose closes the fixture and then fails the test
 * if an exception was logged.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Services.Analytics;
using GameCore.GameScene.Extraction;
using QueltCoreModules.QueltCore.Module.Haptic;

namespace Game.Tests.GameScene;

public sealed class ExtractionTests : IDisposable
{
    private ExtractionFixture? _f;

    public ExtractionTests() => HapticPlugin.ResetRecord();

    public void Dispose()
    {
        _f?.Dispose();
        Assert.Empty(Log.Collector.GetEntries(LogType.Exception));
    }

    /// <summary>
    /// Keeps the fixture in _f for Dispose; a second call in one test would leave the first fixture
    /// undisposed.
    /// </summary>
    private ExtractionFixture Fixture(int targetFloor = 0, int maxFloor = 0) => _f = new ExtractionFixture(targetFloor, maxFloor);

    private static float Height(ExtractorUnitView ship) => ship.Transform.Position.Length();

    /// <summary>
    /// Up points away from the origin, so height is a length: the landing point (0, 10, 5) lies at
    /// the root of 125, about 11.18.
    /// </summary>
    private static readonly float Ground = ExtractionFixture.LandPoint.Length();

    [Fact]
    public void The_entrance_lands_the_seated_character_and_lets_it_out_only_after_the_hatch_and_the_jump()
    {
        var f = Fixture();
        var ship = f.Ship;
        Assert.Equal(ExtractionState.Entrance, f.Extraction.State);
        Assert.True(ship.GameObject.ActiveSelf);
        Assert.True(ship._flyAudio!.IsPlaying);
        Assert.Equal(Ground + 20f, Height(ship), 3);
        Assert.Same(ship._playerHolderPos, f.Player.Transform.Parent);
        Assert.False(f.Player.WalkerController.moveAvailable);
        Assert.True(ship._particles!.IsPlaying);

        f.Seconds(2.55f);
        Assert.Equal(Ground + 0.5f, Height(ship), 3);
        Assert.False(ship._particles.IsPlaying);
        f.Seconds(1.5f); // the hatch is open 1.25 s after landing; the jump is under way
        // The angle may be reported between 0 and 360, so a value over 180 is brought down by a
        // full turn: 270 becomes -90.
        Assert.Equal(-90f, ship._hatch!.LocalEulerAngles.X > 180f ? ship._hatch.LocalEulerAngles.X - 360f : ship._hatch.LocalEulerAngles.X, 1);
        Assert.Equal(ExtractionState.Entrance, f.Extraction.State);
        Assert.NotNull(f.Player.Transform.Parent);

        f.Seconds(0.3f);
        Assert.Equal(ExtractionState.Fighting, f.Extraction.State);
        Assert.Null(f.Player.Transform.Parent);
        Assert.True(f.Player.WalkerController.moveAvailable);
        Assert.True(Vector3.Distance(ship._playerExitPos!.Position, f.Player.Transform.Position) < 0.05f);

        f.Seconds(4.2f); // waits 2 s, then flies up 100 in 2 s and hides
        Assert.False(ship.GameObject.ActiveSelf);
        Assert.Equal(Ground + 100.5f, Height(ship), 2);
    }

    // seconds after the boss's death the character boards, won
    [Theory]
    [InlineData(19f, true)]
    [InlineData(21f, false)]
    public void Boarding_within_the_countdown_wins_and_after_it_the_level_is_lost(float boardAt, bool won)
    {
        var f = Fixture(targetFloor: 1, maxFloor: 1);
        // The entrance is over after about 4.35 s, so the boss falls in the fighting state.
        f.Seconds(8f);
        var started = new List<ExtractorUnitView>();
        f.Extraction.OnStartExtraction.On(started.Add);
        f.KillBoss();
        var ship = Assert.Single(started);
        Assert.True(ship.GameObject.ActiveSelf);
        // No frame has run since the boss's death: the ship stands at its landing offset, 0.5
        // above the land point, at once and without a second descent.
        Assert.True(Vector3.Distance(ExtractionFixture.LandPoint + Vector3.Normalize(ExtractionFixture.LandPoint) * 0.5f, ship.Transform.Position) < 1e-3f);

        f.Seconds(boardAt);
        f.Board();
        f.Seconds(1f);

        Assert.Equal(won ? ["won"] : ["lost"], f.Outcomes);
        Assert.Equal(won ? ExtractionState.Won : ExtractionState.Lost, f.Extraction.State);
        Assert.Equal(won ? 2 : 1, f.StageLvl);
        Assert.Equal(won ? 2 : 1, f.Save.value.maxPossiblePlayerFloor);
        Assert.Equal([won ? LevelStatus.Completed : LevelStatus.Failed], f.Reports);
        // The report names the level that was played: 1 in both cases, though StageLvl has gone up
        // to 2 after a win.
        Assert.Equal(1, f.Sink.Events.OfType<LevelEvent>().Single().LevelNumber);
        Assert.Equal(1, HapticPlugin.Count(won ? HapticType.Success : HapticType.Failure));
        // Either way the ship is lifting off, with the character aboard only when it won.
        Assert.True(Height(ship) > Ground + 1f, $"height was {Height(ship)}");
        Assert.Equal(won, f.Player.Transform.Parent is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boarding_trigger_is_live_only_while_the_ship_waits_for_the_character(bool boards)
    {
        var f = Fixture();
        var trigger = f.Ship.GetComponent<Engine.Physics.SphereCollider>()!;
        Assert.False(trigger.Enabled);
        f.Seconds(8f);
        Assert.False(trigger.Enabled);

        f.KillBoss();
        // Checked without a frame in between, as is boarding below: both switch the trigger at
        // once.
        Assert.True(trigger.Enabled);
        if (boards) f.Board();
        else f.Seconds(ExtractionFixture.Countdown + 0.5f);
        Assert.False(trigger.Enabled);
    }

    [Fact]
    public void A_level_left_during_its_countdown_wins_nothing_when_the_next_levels_ship_is_boarded()
    {
        var f = Fixture();
        f.Seconds(8f);
        f.KillBoss();
        var left = f.Extraction;
        Engine.Core.EngineObject.Destroy(f.Ship.GameObject);
        f.Seconds(0.5f);

        // The second controller shares the waves, the player and the saves with the first, and its
        // new ship becomes f.Ship. Outcomes listens to the first controller alone, so it must stay
        // empty, and StageLvl must rise by a single step, from 1 to 2.
        var next = f.Container.Instantiate<ExtractionController>();
        f.Seconds(8f);
        Assert.Equal(ExtractionState.Fighting, next.State);
        f.KillBoss();
        f.Board();
        f.Seconds(1f);

        Assert.Equal(ExtractionState.Won, next.State);
        Assert.Equal(ExtractionState.Extraction, left.State);
        Assert.Empty(f.Outcomes);
        Assert.Equal(2, f.StageLvl);
        Assert.Equal([LevelStatus.Completed], f.Reports);
    }

    // seconds played before the boss falls, frame length: steps where the extraction's timer ends in the frame the text would turn
    [Theory]
    [InlineData(8f, 0.07f)]
    [InlineData(100f, 1f / 60f)]
    [InlineData(8f, 0.05f)]
    public void The_shown_countdown_reaches_00_00_when_the_extractions_own_timer_ends_it(float before, float frame)
    {
        var f = Fixture();
        var ui = f.CountdownUi();
        f.Seconds(before);
        f.KillBoss();
        f.Seconds(1.05f, frame);
        // The text rounds up: about 18.95 s are left here and show as 19, and the 0.45 s or so
        // left at the next check show as 1. So 00:00 means that the time has run out.
        Assert.Equal("00:19", ui._timerText.Value);
        f.Seconds(ExtractionFixture.Countdown - 1.5f, frame);
        Assert.Equal("00:01", ui._timerText.Value);
        Assert.Empty(f.Outcomes);

        f.Seconds(0.6f, frame);

        Assert.Equal(["lost"], f.Outcomes);
        Assert.Equal("00:00", ui._timerText.Value);
        f.Seconds(0.5f, frame);
        Assert.False(ui._timerContainer.GameObject.ActiveSelf);
    }

    [Fact]
    public void Boarding_after_a_lost_countdown_stays_lost_and_does_not_take_the_character()
    {
        var f = Fixture();
        f.Seconds(8f);
        f.Inventory.AddElement("gem", 3);
        f.KillBoss();
        f.Seconds(ExtractionFixture.Countdown + 0.5f);
        Assert.Equal(["lost"], f.Outcomes);

        f.Board();
        f.Seconds(1f);
        Assert.Equal(["lost"], f.Outcomes);
        Assert.Equal(1, f.StageLvl);
        Assert.Equal(0, f.Save.value.maxPossiblePlayerFloor);
        Assert.Null(f.Player.Transform.Parent);
        Assert.Equal([LevelStatus.Failed], f.Reports);
        // A new inventory has none of the 3 gems, while after a win it has all 3: what was found
        // is kept by winning.
        Assert.Equal(0, f.Waves.World.NewInventory().GetAmount("gem"));
    }

    // target floor, highest unlocked floor before, highest unlocked floor after the win
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(1, 2, 2)]
    [InlineData(0, 0, 1)]
    public void A_win_unlocks_the_next_floor_only_on_the_highest_unlocked_floor(int target, int max, int expectedMax)
    {
        // The highest floor moves up when the target equals it: 2 of 2 gives 3 and 0 of 0 gives 1,
        // while playing floor 1 with 2 unlocked leaves 2.
        var f = Fixture(target, max);
        f.Seconds(5f);
        f.Inventory.AddElement("gem", 3);
        f.KillBoss();
        f.Board();
        Assert.Equal(expectedMax, f.Save.value.maxPossiblePlayerFloor);
        // A newly created GameSaveData reads the value back, which shows that it was stored and
        // not just changed in memory.
        Assert.Equal(expectedMax, new GameCore.GameScene.Spine.GameSaveData().value.maxPossiblePlayerFloor);
        Assert.Equal(2, f.StageLvl);
        Assert.Equal(3, f.Waves.World.NewInventory().GetAmount("gem"));
    }

    [Fact]
    public void Only_the_first_boss_starts_the_extraction_and_a_win_stops_the_countdown()
    {
        var f = Fixture();
        f.Seconds(5f);
        var started = 0;
        f.Extraction.OnStartExtraction.On(_ => started++);
        f.KillBoss();
        f.Seconds(2f);
        f.KillBoss();
        Assert.Equal(1, started);
        f.Board();
        // About 18 s of the countdown were left at boarding, so 21 s go past the point where it
        // would have ended in a loss.
        f.Seconds(ExtractionFixture.Countdown + 1f);
        Assert.Equal(["won"], f.Outcomes);
        Assert.Equal([LevelStatus.Completed], f.Reports);
    }

    [Fact]
    public void The_characters_death_closes_the_extraction_without_a_second_outcome()
    {
        var f = Fixture();
        f.Seconds(5f);
        f.KillBoss();
        f.Player.DmgReceiver.DealDamage(100000f, default, null, null);
        Assert.Equal(ExtractionState.Lost, f.Extraction.State);
        f.Board();
        // Neither the boarding nor the end of the countdown may act on the closed extraction: the
        // state is Lost, but no outcome is raised and no report is sent.
        f.Seconds(ExtractionFixture.Countdown + 1f);
        Assert.Empty(f.Outcomes);
        Assert.Equal(1, f.StageLvl);
        Assert.Empty(f.Reports);
    }
}

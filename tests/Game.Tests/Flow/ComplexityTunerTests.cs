/*
 * Checks how a stored player bias between 0 and 1 is moved by wins and fails, mapped to a user
 * rank, and used to switch level objects on or off. The tests share one save property, `_bias`:
 * calculators write it and activators read it, so a value carries over from one controller to the
 * next. Small helpers build either controller alone, while the last test wires a level in a
 * container and drives both through the level's own fail and win. Log texts are compared word for
 * word, so a changed message or colour breaks tests here.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltSignals;
using QueltCore.Game.Components;
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Flow;

public sealed class ComplexityTunerTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in order of declaration, so the temporary data folder and the host
    /// exist before the save property is created, and the log capture starts empty once the host is
    /// up.
    /// </summary>
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();
    private readonly GameComplexityTunerBiasSaveProperty _bias = new();

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The bounds are inclusive upper limits in rising order and together cover 0 to 1. A
    /// failReduction of 0.2 means that a fail keeps 80% of the bias.
    /// </summary>
    private static GameComplexityTunerGCSModule Module(float failReduction = 0.2f) => new()
    {
        levelFailReduction = new(failReduction),
        rankToBias =
        [
            new() { rank = UserRank.Newbie, maxBias = 0.2f },
            new() { rank = UserRank.Trainee, maxBias = 0.4f },
            new() { rank = UserRank.Virtuoso, maxBias = 0.6f },
            new() { rank = UserRank.Expert, maxBias = 0.8f },
            new() { rank = UserRank.Hacker, maxBias = 1f },
        ],
    };

    /// <summary>
    /// The container is new on each call but `_bias` is not, so a new calculator has no watchers
    /// yet still continues from the stored bias.
    /// </summary>
    private GameComplexityTunerCalculateController Calculator(float failReduction = 0.2f)
    {
        var c = new DiContainer();
        c.BindInstance(new SignalHub("Scene"));
        c.BindInstance(_bias);
        c.BindInstance(Module(failReduction));
        c.Bind<GameComplexityTunerCalculateController>().AsSingle();
        return c.Resolve<GameComplexityTunerCalculateController>();
    }

    /// <summary>
    /// Sets the two dependencies directly, without a container, so nothing is ranked until a test
    /// calls GetUserRank or Apply itself.
    /// </summary>
    private GameComplexityTunerActivateController Activator() => new() { biasSaveProperty = _bias, settings = Module() };

    private sealed class Watcher(float scored, float possible) : IWatcherGameComplexityTuner
    {
        public (float scored, float possible) GetPoints() => (scored, possible);
    }

    /// <summary>
    /// Values are limited to 0..1 and rounded to three decimals. 0.0625 and 0.1875 are exact in
    /// binary and sit on a midpoint, so they pin rounding to the even digit: 62.5 thousandths
    /// become 62, and 187.5 become 188.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.12345f, 0.123f)]
    [InlineData(0.0625f, 0.062f)]
    [InlineData(0.1875f, 0.188f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Set_bias_clamps_and_keeps_three_decimals(float value, float stored)
    {
        Calculator().SetBias(value);
        Assert.Equal(stored, _bias.value);
    }

    /// <summary>
    /// Clamping alone would not stop NaN, because comparisons with it are false. The earlier 0.4
    /// has to survive the call.
    /// </summary>
    [Fact]
    public void Set_bias_ignores_a_value_that_is_not_a_number()
    {
        var c = Calculator();
        c.SetBias(0.4f);
        c.SetBias(float.NaN);
        Assert.Equal(0.4f, _bias.value);
    }

    /// <summary>
    /// The bias starts at 1. A fail multiplies it by 0.8, so FFF gives 0.8, 0.64, 0.512. A win
    /// takes the mean of the bias and the scored share: 3 of 4 points is 0.75, so FFFW ends at
    /// (0.512 + 0.75) / 2 = 0.631. The long run of fails stops at 0.002 and not at 0, because 0.002
    /// * 0.8 = 0.0016 rounds back to 0.002.
    /// </summary>
    [Theory]
    // W = win with watchers 3 of 4, F = fail, 0 = win without watchers
    [InlineData("FFF", 0.512f)]
    [InlineData("FFFW", 0.631f)]
    [InlineData("W", 0.875f)]
    [InlineData("0", 1f)]
    [InlineData("FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFF", 0.002f)]
    public void Bias_moves_after_wins_and_fails_within_its_bounds(string road, float expected)
    {
        foreach (var step in road)
        {
            // A new calculator per step behaves like a new level: the watchers of one win are gone
            // in the next step, and the bias has to come from the save property.
            var c = Calculator();
            if (step == 'W')
            {
                c.RegisterWatcher(new Watcher(1f, 2f));
                c.RegisterWatcher(new Watcher(2f, 2f));
                c.ApplyWin();
            }
            else if (step == '0') c.ApplyWin();
            else c.ApplyFail();
            Assert.InRange(c.bias, 0f, 1f);
        }
        Assert.Equal(expected, _bias.value);
    }

    /// <summary>
    /// The win uses the level share 1 / 3 = 0.333 and stores (0.8 + 0.333) / 2 = 0.567, so the log
    /// shows rounded values.
    /// </summary>
    [Fact]
    public void Win_and_fail_log_the_old_and_new_bias()
    {
        var c = Calculator();
        c.ApplyFail();
        c.RegisterWatcher(new Watcher(1f, 3f));
        c.ApplyWin();
        Assert.Equal(
        [
            "<b>[GCT Calculate]</b> Fail. Bias: <color=#FF3963>1 -> 0.8</color>",
            "<b>[GCT Calculate]</b> Win. Level Bias: <color=#61BBFF>0.333</color>; Bias: <color=#FFDC4C>0.8 -> 0.567</color>",
        ], _log.Of(LogType.Info));
    }

    /// <summary>
    /// The share 10 / 2 = 5 enters the mean unlimited, giving (0.9 + 5) / 2 = 2.95, and the clamp
    /// comes when the result is stored. Limiting the share to 1 first would give 0.95 instead.
    /// </summary>
    [Fact]
    public void A_win_with_more_points_than_possible_still_stores_at_most_one()
    {
        var c = Calculator();
        c.SetBias(0.9f);
        c.RegisterWatcher(new Watcher(10f, 2f));
        c.ApplyWin();
        Assert.Equal(1f, _bias.value);
    }

    /// <summary>
    /// A bound belongs to its own rank, so 0.2 is still Newbie while 0.201 already falls to the
    /// next entry.
    /// </summary>
    [Theory]
    [InlineData(1f, UserRank.Hacker)]
    [InlineData(0f, UserRank.Newbie)]
    [InlineData(0.2f, UserRank.Newbie)]
    [InlineData(0.201f, UserRank.Trainee)]
    [InlineData(0.6f, UserRank.Virtuoso)]
    public void Rank_is_that_of_the_first_bound_at_or_above_the_bias(float bias, UserRank rank) =>
        Assert.Equal(rank, Activator().GetUserRank(bias));

    /// <summary>
    /// GetUserRank doesn't clamp its argument: 1.5 passes the last bound of 1, no entry matches,
    /// and it throws instead of falling back to the highest rank.
    /// </summary>
    [Fact]
    public void A_bias_above_every_bound_is_a_setup_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Activator().GetUserRank(1.5f));
        Assert.Equal("Smth wrong with rankToBias. Bias: 1.5", error.Message);
    }

    /// <summary>
    /// The user's rank is the left operand and the activator's the right, so GreatEqual reads "user
    /// at or above Virtuoso". An operation outside the enum, here 9, counts as inactive and doesn't
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(CompareOperation.GreatEqual, UserRank.Trainee, false)]
    [InlineData(CompareOperation.GreatEqual, UserRank.Virtuoso, true)]
    [InlineData(CompareOperation.GreatEqual, UserRank.Hacker, true)]
    [InlineData(CompareOperation.Great, UserRank.Virtuoso, false)]
    [InlineData(CompareOperation.Great, UserRank.Expert, true)]
    [InlineData(CompareOperation.Less, UserRank.Trainee, true)]
    [InlineData(CompareOperation.Less, UserRank.Virtuoso, false)]
    [InlineData(CompareOperation.LessEqual, UserRank.Virtuoso, true)]
    [InlineData(CompareOperation.Equal, UserRank.Virtuoso, true)]
    [InlineData(CompareOperation.Equal, UserRank.Expert, false)]
    [InlineData((CompareOperation)9, UserRank.Virtuoso, false)]
    public void Activation_compares_the_user_rank_with_a_virtuoso_activator(CompareOperation op, UserRank user, bool active) =>
        Assert.Equal(active, GameComplexityTunerActivateController.IsActive(op, (int)user, (int)UserRank.Virtuoso));

    /// <summary>
    /// Nested sits under Hard, which is already off, so Apply must search inactive children too. A
    /// bias of 0.55 is Virtuoso: that fails both "at most Trainee" and "at least Expert" but equals
    /// Nested's rank. Nested's own flag turns on even though its parent stays off.
    /// </summary>
    [Fact]
    public void Applying_switches_activators_by_rank_including_inactive_ones()
    {
        var level = new GameObject("Level");
        GameObjectActivatorByUserRankGCT Add(string name, CompareOperation op, UserRank rank, Transform parent)
        {
            var a = new GameObject(name, parent).AddComponent<GameObjectActivatorByUserRankGCT>();
            a.activateWhenUserRank = op;
            a.rank = rank;
            return a;
        }
        var easy = Add("Easy", CompareOperation.LessEqual, UserRank.Trainee, level.Transform);
        var hard = Add("Hard", CompareOperation.GreatEqual, UserRank.Expert, level.Transform);
        var nested = Add("Nested", CompareOperation.Equal, UserRank.Virtuoso, hard.Transform);
        // The activator turns its object off as soon as it is added, so nothing shows before a
        // rank is known.
        Assert.False(easy.GameObject.ActiveSelf);
        _bias.value = 0.55f;

        Assert.Equal(UserRank.Virtuoso, Activator().Apply(level));

        Assert.Equal((false, false, true), (easy.GameObject.ActiveSelf, hard.GameObject.ActiveSelf, nested.GameObject.ActiveSelf));
        Assert.Equal("<b>[GCT LevelAdjust]</b> User Rank: <color=#FFC61A>Virtuoso(3)</color>; Bias: <color=#61BBFF>0.55</color>", _log.Of(LogType.Info)[^1]);
    }

    [Fact]
    public void In_a_level_scene_the_tuner_ranks_the_level_and_follows_its_fail_and_win()
    {
        var levelObject = new GameObject("Level");
        var hard = new GameObject("Hard", levelObject.Transform).AddComponent<GameObjectActivatorByUserRankGCT>();
        hard.rank = UserRank.Hacker;
        var c = new DiContainer();
        c.BindInstance(new SignalHub("Scene"));
        c.Bind<InitializeInOrderController>().AsSingle();
        c.BindInstance(_bias);
        var level = levelObject.AddComponent<Level>();
        c.BindInstance(level);
        c.Inject(level);
        c.BindInstance(Module());
        c.Bind<GameComplexityTunerActivateController>().AsSingle();
        c.Bind<GameComplexityTunerCalculateController>().AsSingle();
        // Resolving the controllers is enough to rank the level. The bias still has its starting
        // value of 1, which makes the user a Hacker and turns the Hacker object on.
        var activate = c.Resolve<GameComplexityTunerActivateController>();
        var calculate = c.Resolve<GameComplexityTunerCalculateController>();
        Assert.True(activate.level == level);
        Assert.True(hard.GameObject.ActiveSelf);

        level.Fail();
        Assert.Equal(0.8f, _bias.value);
        // Neither initialising the level again nor the revive signal gives back the lost bias: the
        // win starts from 0.8 and stores (0.8 + 1) / 2 = 0.9.
        level.Initialize();
        c.Resolve<SignalHub>().Get<QCSgnl.ReviveSignals.Apply>().Dispatch();
        calculate.RegisterWatcher(new Watcher(1f, 1f));
        level.Win();
        Assert.Equal(0.9f, _bias.value);
    }
}

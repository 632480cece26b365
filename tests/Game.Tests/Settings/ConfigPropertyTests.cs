/*
 * Checks where a config property takes its value from (its default, the save record or the remote
 * configuration) and what setting it changes. Small property classes supply key and default, and
 * Made picks the source, then injects the property from a new container, which is when the value
 * is settled. TempDataFolder.Restart stands between two runs: a property made after it sees only
 * what was really saved. Tests that count log lines place LogLines before or after Made, depending
 * on whether messages from injection belong to the check.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Game.Tests.Flow;
using QueltCore.Game.Configs.ConfigProperties;
using QueltCore.Game.Controllers;
using QueltCore.Game.RemoteConfigs;
using QueltCore.Game.SaveProperties.SaveData;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Settings;

public sealed class ConfigPropertyTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly FakeRemoteConfigFetcher _fetcher = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Source is nested in a generic class, so ConfigProperty&lt;int&gt;.Source and
    /// ConfigProperty&lt;float&gt;.Source are different types. Passing the choice as an int lets
    /// one helper set it on properties of every value type used here.
    /// </summary>
    private interface ISourced
    {
        int chosenSource { set; }
    }

    private abstract class TestProperty<T> : ConfigProperty<T>, ISourced
    {
        public int chosenSource { get; set; }

        /// <summary>
        /// The cast turns the number into the Source of this T. It accepts undefined numbers too,
        /// which the test for an unknown source relies on.
        /// </summary>
        protected override Source source => (Source)chosenSource;
    }

    private sealed class LivesProperty : TestProperty<int>
    {
        protected override string key => "lives";

        protected override int defaultValue => 3;
    }

    private sealed class SpeedProperty : TestProperty<float>
    {
        protected override string key => "speed";

        protected override float defaultValue => 1.5f;
    }

    private sealed class GreetingProperty : TestProperty<string>
    {
        protected override string key => "greeting";

        protected override string defaultValue => "hi";
    }

    private sealed class TutorialProperty : TestProperty<bool>
    {
        protected override string key => "tutorial";

        protected override bool defaultValue => true;
    }

    private sealed class StartDateProperty : TestProperty<DateTime>
    {
        protected override string key => "startDate";

        protected override DateTime defaultValue => DateTime.UnixEpoch;
    }

    /// <summary>
    /// Without withRemote no RemoteConfigsAdaptController is bound, so an injected property has to
    /// do without it. The save record is bound in both cases.
    /// </summary>
    private DiContainer Container(bool withRemote)
    {
        var container = new DiContainer();
        container.Bind<ConfigPropertiesSaveData>().AsSingle();
        if (withRemote)
        {
            container.Bind<IRemoteConfigFetcher>().FromInstance(_fetcher);
            container.Bind<RemoteConfigsAdaptController>().AsSingle();
        }
        return container;
    }

    private TProperty Made<TProperty>(ConfigProperty<int>.Source source, bool withRemote = false)
        where TProperty : ISourced, new()
    {
        // The source must be set before Inject, because injection reads it to settle the value;
        // set later, it would leave the value from source 0.
        var property = new TProperty { chosenSource = (int)source };
        Container(withRemote).Inject(property);
        return property;
    }

    [Fact]
    public void Saved_values_come_back_in_the_next_run()
    {
        var lives = Made<LivesProperty>(ConfigProperty<int>.Source.Saves);
        Assert.Equal(3, lives.value);

        // Each property below gets a container of its own, so the four values can meet again only
        // through the saved data.
        lives.SetValueAndSave(7);
        Made<SpeedProperty>(ConfigProperty<int>.Source.Saves).SetValueAndSave(2.25f);
        Made<GreetingProperty>(ConfigProperty<int>.Source.Saves).SetValueAndSave("hello");
        Made<TutorialProperty>(ConfigProperty<int>.Source.Saves).SetValueAndSave(false);
        TempDataFolder.Restart();

        Assert.Equal(7, Made<LivesProperty>(ConfigProperty<int>.Source.Saves).value);
        Assert.Equal(2.25f, Made<SpeedProperty>(ConfigProperty<int>.Source.Saves).value);
        Assert.Equal("hello", Made<GreetingProperty>(ConfigProperty<int>.Source.Saves).value);
        Assert.False(Made<TutorialProperty>(ConfigProperty<int>.Source.Saves).value);
    }

    [Fact]
    public void Default_source_ignores_saves_and_the_remote_configuration()
    {
        // Three different numbers, 7 saved, 9 remote and 3 by default, make it plain which source
        // answered.
        Made<LivesProperty>(ConfigProperty<int>.Source.Saves).SetValueAndSave(7);
        _fetcher.values["lives"] = 9;

        Assert.Equal(3, Made<LivesProperty>(ConfigProperty<int>.Source.Default, withRemote: true).value);
    }

    [Fact]
    public void Remote_source_reads_under_the_game_key_through_the_key_table()
    {
        _fetcher.values["lives_v2"] = 9;
        var container = Container(withRemote: true);
        // The adapter is bound as a single instance, so the table given to it here is the one the
        // property uses. It has to be filled before Inject, which does the reading.
        container.Resolve<RemoteConfigsAdaptController>().configs = [new RemoteGCSModule.Config { gameKey = "lives", serviceKey = "lives_v2" }];
        var lives = new LivesProperty { chosenSource = (int)ConfigProperty<int>.Source.Remote };

        container.Inject(lives);

        Assert.Equal(9, lives.value);
        // One entry in the list shows that the fetcher was asked once, and never under the game
        // key.
        Assert.Equal(["lives_v2"], _fetcher.askedKeys);
    }

    [Fact]
    public void Remote_source_without_the_remote_configuration_warns_and_takes_the_default()
    {
        // Created before the property, because the warning is written while it is injected.
        var log = new LogLines();

        var lives = Made<LivesProperty>(ConfigProperty<int>.Source.Remote);

        Assert.Equal(3, lives.value);
        Assert.Equal(["RemoteConfigsAdaptController is not injected. You should inject it or change source for config property lives. For now default value is returned."], log.Of(LogType.Warning));
    }

    [Theory]
    [InlineData(ConfigProperty<int>.Source.Default)]
    [InlineData(ConfigProperty<int>.Source.Remote)]
    public void Saving_outside_the_saves_source_warns_and_keeps_the_value_in_memory_only(ConfigProperty<int>.Source source)
    {
        var lives = Made<LivesProperty>(source, withRemote: true);
        // Created after the property, so the warnings compared below come from SetValueAndSave and
        // not from injection.
        var log = new LogLines();

        lives.SetValueAndSave(7);

        Assert.Equal(7, lives.value);
        Assert.Equal(["Source for config property lives is not set to Saves."], log.Of(LogType.Warning));
        // The save record is injected for these sources as well, and the refused save must have
        // left no entry in it.
        Assert.False(lives.configPropertiesSaveData.value.TryGetValue("lives", out _));
    }

    [Fact]
    public void Set_value_changes_memory_only()
    {
        var lives = Made<LivesProperty>(ConfigProperty<int>.Source.Saves);
        var changes = 0;
        lives.onChange.On(_ => changes++);

        lives.SetValue(8);
        TempDataFolder.Restart();

        // The property object keeps its 8 across the restart, and no change was signalled. A
        // property made afterwards finds nothing saved and gives the default 3.
        Assert.Equal((8, 0), (lives.value, changes));
        Assert.Equal(3, Made<LivesProperty>(ConfigProperty<int>.Source.Saves).value);
    }

    [Fact]
    public void An_unknown_source_is_refused()
    {
        // Making the property only stores the number 3; the exception comes out of Inject, where
        // the source is examined.
        Assert.Throws<ArgumentOutOfRangeException>(() => Made<LivesProperty>((ConfigProperty<int>.Source)3));
    }

    /// <summary>
    /// The text "12", the long 12 and the float 12.0 all become 12, and true becomes 1, without a
    /// warning. "twelve" cannot become an int, so the default 3 is taken with one warning.
    /// </summary>
    [Theory]
    [InlineData("12", 12, false)]
    [InlineData(12L, 12, false)]
    [InlineData(12.0f, 12, false)]
    [InlineData("twelve", 3, true)]
    [InlineData(true, 1, false)]
    public void A_saved_value_of_another_type_is_converted_or_the_default_is_used(object saved, int expected, bool warned)
    {
        // The value is written through the record itself, since an int property could not store a
        // string, long, float or bool under its key.
        var record = new ConfigPropertiesSaveData();
        record.value.SetValue("lives", saved);
        TempDataFolder.Restart();
        var log = new LogLines();

        var lives = Made<LivesProperty>(ConfigProperty<int>.Source.Saves);

        Assert.Equal(expected, lives.value);
        Assert.Equal(warned, log.Of(LogType.Warning).Length == 1);
    }

    [Fact]
    public void A_value_the_save_file_cannot_hold_is_refused_and_the_record_still_saves()
    {
        var date = Made<StartDateProperty>(ConfigProperty<int>.Source.Saves);
        var lives = Made<LivesProperty>(ConfigProperty<int>.Source.Saves);

        // A DateTime is refused with an exception at the time of the call. The int saved next and
        // read back as 5 shows that the refusal did not spoil later saves, and the date returns to
        // its default.
        Assert.Throws<ArgumentException>(() => date.SetValueAndSave(new DateTime(2024, 1, 1)));
        lives.SetValueAndSave(5);
        TempDataFolder.Restart();

        Assert.Equal(5, Made<LivesProperty>(ConfigProperty<int>.Source.Saves).value);
        Assert.Equal(DateTime.UnixEpoch, Made<StartDateProperty>(ConfigProperty<int>.Source.Saves).value);
    }
}

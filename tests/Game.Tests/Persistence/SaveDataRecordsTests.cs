/*
 * Checks the holders that save whole records: their keys and domains, initial values, session
 * bookkeeping, stored form, and behaviour after a reset or damage. A test takes the record from a
 * holder's value and changes it through the record's own members, which must save without the
 * record being assigned back. After TempDataFolder.Restart, a new holder shows what reached the
 * disk. Each test has its own temporary folder, so records start fresh unless the test stores one
 * first.
 */
using System.Text;
using Engine.Storage;
using QueltCore.Game.SaveProperties.SaveData;

namespace Game.Tests.Persistence;

public sealed class SaveDataRecordsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Holders_have_their_keys_and_domains()
    {
        Assert.Equal(("AppMetrics", "App"), (new AppMetricsSaveData().key, new AppMetricsSaveData().domain));
        // The cast gives the null a type, which a bare null inside a tuple literal does not have.
        Assert.Equal(("BonusLevels", (string?)null), (new BonusLevelsSaveData().key, new BonusLevelsSaveData().domain));
        Assert.Equal(("BoostersSaveData", (string?)null), (new BoostersSaveData().key, new BoostersSaveData().domain));
        Assert.Equal(("PelvoPushNotification", (string?)null), (new PelvoPushNotificationSaveData().key, new PelvoPushNotificationSaveData().domain));
        var upgrade = new UpgradePropertySaveData("Speed", "Upgrades");
        Assert.Equal(("Speed", "Upgrades"), (upgrade.key, upgrade.domain));
    }

    [Fact]
    public void Fresh_records_hold_their_initial_values()
    {
        var metrics = new AppMetricsSaveData().value;
        Assert.Equal(0, metrics.GetTotalPlaytime(true));
        Assert.Equal(DateTime.MinValue, metrics.GetFirstRunDateTime());
        Assert.False(new BonusLevelsSaveData().value.IsPrompted(0));
        Assert.Equal(0, new BoostersSaveData().value.GetAmount("magnet"));
        var push = new PelvoPushNotificationSaveData().value;
        // The schedule count starts at 1, as does the upgrade level below, while the milestone
        // starts at 0.
        Assert.Equal((DateTime.MinValue, 1), (push.scheduled, push.scheduleCount));
        var upgrade = new UpgradePropertySaveData("Speed", null).value;
        Assert.Equal((1, 0), (upgrade.level, upgrade.milestone));
    }

    [Fact]
    public void Sessions_advance_once_per_run_and_are_written_at_once()
    {
        // The first run is session 0. Asking for the count must also store it, because the next
        // run gets its 1 by continuing from there.
        Assert.Equal(0, new AppMetricsSaveData().value.GetSessionCount());
        TempDataFolder.Restart();
        var second = new AppMetricsSaveData();
        var dispatches = 0;
        second.onChange.On(_ => dispatches++);
        Assert.Equal(1, second.value.GetSessionCount());
        // Asking again in the same run neither advances the count nor dispatches, so callers may
        // read it as often as they like.
        Assert.Equal(1, second.value.GetSessionCount());
        Assert.Equal(1, dispatches);
        Assert.True(File.Exists(_folder.File("Saves/App.data")));
    }

    [Fact]
    public void Run_times_and_play_times_are_kept_per_session()
    {
        var times = new[] { new DateTime(2024, 1, 1), new DateTime(2024, 1, 2), new DateTime(2024, 1, 3) };
        int[] plays = [30, 40, 50];
        // Each pass is one run of the game and fills the next session's place, so the lists end
        // with three entries each.
        for (var run = 0; run < 3; run++)
        {
            TempDataFolder.Restart();
            var record = new AppMetricsSaveData().value;
            record.SetRunDateTimeForThisSession(times[run]);
            record.SetPlaytimeForThisSession(plays[run]);
        }
        TempDataFolder.Restart();
        var metrics = new AppMetricsSaveData().value;
        Assert.Equal(times[0], metrics.GetFirstRunDateTime());
        Assert.Equal(times[1], metrics.GetPrevRunDateTime());
        Assert.Equal(times[2], metrics.GetLastRunDateTime());
        // Passing false leaves out the last entry: 30 + 40 = 70, against 30 + 40 + 50 = 120 with
        // it.
        Assert.Equal(70, metrics.GetTotalPlaytime(false));
        Assert.Equal(120, metrics.GetTotalPlaytime(true));
    }

    [Fact]
    public void One_run_gives_its_time_for_first_previous_and_last()
    {
        var when = new DateTime(2024, 5, 5);
        var record = new AppMetricsSaveData().value;
        record.SetRunDateTimeForThisSession(when);
        // With a single entry there is no earlier run to report, so the previous run falls back to
        // the same time.
        Assert.Equal([when, when, when], new[] { record.GetFirstRunDateTime(), record.GetPrevRunDateTime(), record.GetLastRunDateTime() });
    }

    [Fact]
    public void Storing_a_session_beyond_the_end_pads_the_lists()
    {
        var record = new AppMetricsSaveData().value;
        // Index 3 on an empty list gives 0, 0, 0, 25. The total without the last entry is
        // therefore 0, and the padded run times read as DateTime.MinValue.
        record.SetPlaytime(3, 25);
        record.SetRunDateTime(2, new DateTime(2024, 2, 2));
        Assert.Equal(25, record.GetTotalPlaytime(true));
        Assert.Equal(0, record.GetTotalPlaytime(false));
        Assert.Equal(DateTime.MinValue, record.GetFirstRunDateTime());
        Assert.Equal(new DateTime(2024, 2, 2), record.GetLastRunDateTime());
        // Index 1 already exists, so only that place changes: 0, 5, 0, 25 adds up to 30.
        record.SetPlaytime(1, 5);
        Assert.Equal(30, record.GetTotalPlaytime(true));
    }

    [Fact]
    public void Bonus_levels_write_only_new_indexes()
    {
        var holder = new BonusLevelsSaveData();
        var dispatches = 0;
        holder.onChange.On(_ => dispatches++);
        holder.value.SetPrompted(2);
        holder.value.SetPrompted(2);
        holder.value.SetPassed(4);
        // The repeated SetPrompted(2) changes nothing and stays silent, which leaves one dispatch
        // for the prompt and one for the pass.
        Assert.Equal(2, dispatches);
        TempDataFolder.Restart();
        var loaded = new BonusLevelsSaveData().value;
        Assert.True(loaded.IsPrompted(2));
        Assert.False(loaded.IsPassed(2));
        Assert.True(loaded.IsPassed(4));
    }

    [Fact]
    public void Boosters_amounts()
    {
        var record = new BoostersSaveData().value;
        Assert.False(record.Has("magnet"));
        record.SetAmount("magnet", 0);
        // Has asks whether the name was ever stored, not whether any are left, so an amount of 0
        // still counts.
        Assert.True(record.Has("magnet"));
        record.SetAmount("fever", 3);
        TempDataFolder.Restart();
        Assert.Equal(3, new BoostersSaveData().value.GetAmount("fever"));
    }

    [Fact]
    public void Push_and_upgrade_records_write_every_change()
    {
        var when = new DateTime(2024, 3, 3, 10, 0, 0);
        var push = new PelvoPushNotificationSaveData().value;
        push.scheduled = when;
        push.scheduleCount = 4;
        var upgrade = new UpgradePropertySaveData("Speed", "Upgrades").value;
        // The two setters are called one after the other and both values are expected after the
        // restart, so the second save must not drop the first.
        upgrade.level = 5;
        upgrade.milestone = 2;
        TempDataFolder.Restart();
        var loadedPush = new PelvoPushNotificationSaveData().value;
        Assert.Equal((when, 4), (loadedPush.scheduled, loadedPush.scheduleCount));
        var loadedUpgrade = new UpgradePropertySaveData("Speed", "Upgrades").value;
        Assert.Equal((5, 2), (loadedUpgrade.level, loadedUpgrade.milestone));
    }

    [Fact]
    public void Records_store_only_their_marked_fields_under_their_stored_type_name()
    {
        var metrics = new AppMetricsSaveData().value;
        // Asking for the session count is what causes the record to be written, so there is an
        // entry to load below.
        metrics.GetSessionCount();
        var settings = new SaveFileSettings("Saves/App.data");
        // The copy is saved with SaveEncryption.None so that its bytes can be compared as plain
        // JSON text.
        var copy = new SaveFileSettings("Saves/Plain.json", SaveEncryption.None);
        SaveFile.Save("AppMetrics", SaveFile.Load<AppMetricsSaveData.InternalSaveData?>("AppMetrics", null, settings), copy);
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(copy.FullPath));
        // The exact text pins the stored type name, the field names and their order. Renaming a
        // field or the stored type fails here and would also affect how existing saves are read.
        // Lists that were never filled are stored as null.
        Assert.Equal("""{"AppMetrics":{"type":"AppMetricsSaveData","value":{"_playtimes":null,"_session":0,"_runDateTimes":null}}}""", text);
    }

    [Fact]
    public void Reset_to_default_gives_a_fresh_record_not_the_used_one()
    {
        var holder = new BoostersSaveData();
        var live = holder.value;
        live.SetAmount("magnet", 5);
        holder.Delete(resetToDefault: true);
        // The default must be a new object each time; handing back the record used so far would
        // bring the 5 magnets along.
        Assert.NotSame(live, holder.value);
        Assert.False(holder.value.Has("magnet"));
        // The replacement record must be connected to the holder as well, or this change would
        // never reach the disk.
        holder.value.SetAmount("fever", 1);
        TempDataFolder.Restart();
        var loaded = new BoostersSaveData().value;
        Assert.False(loaded.Has("magnet"));
        Assert.Equal(1, loaded.GetAmount("fever"));
    }

    [Fact]
    public void Reset_of_a_holder_never_read_gives_a_fresh_record_not_the_stored_one()
    {
        new BoostersSaveData().value.SetAmount("magnet", 5);
        TempDataFolder.Restart();

        var holder = new BoostersSaveData();
        // The holder has not loaded anything yet, so the reset must also prevent a later first
        // read from bringing back the stored magnets.
        holder.Delete(resetToDefault: true);
        Assert.False(holder.value.Has("magnet"));
        holder.value.SetAmount("fever", 1);

        TempDataFolder.Restart();
        var loaded = new BoostersSaveData().value;
        Assert.False(loaded.Has("magnet"));
        Assert.Equal(1, loaded.GetAmount("fever"));
    }

    [Fact]
    public void A_damaged_record_entry_starts_from_a_fresh_record_that_saves_again()
    {
        // A plain dictionary under the record's key makes a readable entry of the wrong type, and
        // its 9 must not show up as an amount.
        SaveFile.Save("BoostersSaveData", new Dictionary<string, int> { ["magnet"] = 9 });
        TempDataFolder.Restart();
        using var log = new LogCapture();
        var holder = new BoostersSaveData();
        Assert.Equal(0, holder.value.GetAmount("magnet"));
        Assert.Contains("Entry \"BoostersSaveData\"", log.Text);

        // Saving from the fresh record replaces the damaged entry, so the next run reads 2.
        holder.value.SetAmount("magnet", 2);
        TempDataFolder.Restart();
        Assert.Equal(2, new BoostersSaveData().value.GetAmount("magnet"));
    }
}

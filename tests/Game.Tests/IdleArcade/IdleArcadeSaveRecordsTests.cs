/*
 * Checks that the module's save records keep their values across a restart and announce changes
 * through onChange. Each test writes through a record's value, calls TempDataFolder.Restart and
 * builds a new record under the same key, so what it reads must come from stored data. The key is
 * the only link between the two records.
 */
using Engine.Diagnostics;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace Game.Tests.IdleArcade;

public sealed class IdleArcadeSaveRecordsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    /// <summary>
    /// The collector is shared, so older entries go first; the last test looks for an error in it.
    /// </summary>
    public IdleArcadeSaveRecordsTests() => Log.Collector.Clear();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Default_indexes_are_open_before_anything_is_saved_and_a_repeat_open_still_saves_once_more()
    {
        var data = new InconsistentOpeningUnitsSaveData("Desks", [0, 2]);
        var saves = 0;
        data.onChange.On(_ => saves++);

        Assert.Equal((true, false, true), (data.value.IsPayed(0), data.value.IsPayed(1), data.value.IsPayed(2)));
        // The default indexes do not pass through onChange, so creating the record counts as no
        // save.
        Assert.Equal(0, saves);
        data.value.SetPayed(2);
        data.value.SetPayed(2);
        Assert.Equal(2, saves);

        TempDataFolder.Restart();
        // Created without defaults, so both open indexes must come from storage. Index 0 was never
        // set by hand but was stored along with the record.
        var again = new InconsistentOpeningUnitsSaveData("Desks", []);
        Assert.True(again.value.IsPayed(2));
        Assert.True(again.value.IsPayed(0));
    }

    [Fact]
    public void A_room_made_active_twice_is_stored_once_and_saved_once()
    {
        var rooms = new RoomsSaveData();
        var saves = 0;
        rooms.onChange.On(_ => saves++);
        rooms.value.SetRoomActive("Hall");
        rooms.value.SetRoomActive("Hall");
        Assert.Equal(1, saves);
        TempDataFolder.Restart();
        Assert.True(new RoomsSaveData().value.IsRoomActive("Hall"));
        Assert.False(new RoomsSaveData().value.IsRoomActive("Vault"));
    }

    [Fact]
    public void Records_read_back_after_a_restart_hold_the_last_values_set()
    {
        var seq = new SequentialOpeningUnitsSaveData("Lines", 1, "Bank", null);
        Assert.Equal(1, seq.value.payedCount);
        seq.value.payedCount = 3;
        seq.value.payed = 40;
        new IncUpPayingSaveData("Speed", null, "Bank").value.rate = 2;
        var single = new SingleUnitOpeningSaveData("Vault", null, null);
        single.value.open = true;
        new ProductsSaveData("Stock").value.SetAmount("gold", 7);
        var processing = new ProcessingUnitsSaveData("Desks");
        processing.value.SetProductsAmount(0, 5);
        // Index 1 can be set only because index 0 was set just before; the amounts have to be
        // filled in order.
        processing.value.SetProductsAmount(1, 6);

        TempDataFolder.Restart();
        var seq2 = new SequentialOpeningUnitsSaveData("Lines", 1, "Bank", null).value;
        Assert.Equal((3, 0, 40), (seq2.payedCount, seq2.rvPayedCount, seq2.payed));
        Assert.Equal(2, new IncUpPayingSaveData("Speed", null, "Bank").value.rate);
        Assert.True(new SingleUnitOpeningSaveData("Vault", null, null).value.open);
        Assert.Equal(7, new ProductsSaveData("Stock").value.GetAmount("gold"));
        var p = new ProcessingUnitsSaveData("Desks").value;
        // Indexes outside the list, here 2 and -1, read as 0 instead of throwing.
        Assert.Equal((5, 6, 0, 0), (p.GetProductsAmount(0), p.GetProductsAmount(1), p.GetProductsAmount(2), p.GetProductsAmount(-1)));
    }

    [Fact]
    public void A_processing_amount_past_the_end_of_its_list_is_logged_and_ignored()
    {
        var processing = new ProcessingUnitsSaveData("Desks");
        // The list is still empty, so index 1 would leave a gap at 0; the value 4 is dropped.
        processing.value.SetVisitorsAmount(1, 4);
        Assert.Equal(0, processing.value.GetVisitorsAmount(1));
        Assert.Contains(Log.Collector.GetEntries(), e => e.Type == LogType.Error);
    }
}

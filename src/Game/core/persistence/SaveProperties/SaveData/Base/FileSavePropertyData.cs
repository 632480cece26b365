using System.Reflection;
using Engine.Storage;
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties.SaveData.Base;

/// <summary>
/// The save-file property that holds a record. The record type is registered with the save files under the
/// name its <see cref="SaveRecordAttribute"/> gives, so files can name it and nothing else.
/// Every use of <see cref="defaultValue"/> makes a fresh record: the default is never the object that became
/// the live record, so a reset really starts over.
/// </summary>
public abstract class FileSavePropertyData<TSaveData> : FileSaveProperty<TSaveData>
    where TSaveData : FileSaveData<TSaveData>, new()
{
    static FileSavePropertyData()
    {
        var record = typeof(TSaveData).GetCustomAttribute<SaveRecordAttribute>()
            ?? throw new InvalidOperationException($"{typeof(TSaveData).FullName} needs a {nameof(SaveRecordAttribute)}.");
        SaveFile.Types.Register<TSaveData>(record.StoredName);
    }

    public override TSaveData defaultValue => CreateDefault();

    /// <summary>
    /// Attaches the record in memory, so its changes reach this holder. Runs after every load and delete.
    /// It must not load: after a reset of a holder never read, loading would bring back the stored record
    /// that is about to be deleted, and its next change would write it again.
    /// </summary>
    protected override void OnLoad() => _value?.SetSaveProperty(this);

    protected virtual TSaveData CreateDefault() => new();
}

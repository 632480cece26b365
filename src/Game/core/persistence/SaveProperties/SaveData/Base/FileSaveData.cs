namespace QueltCore.Game.SaveProperties.SaveData.Base;

/// <summary>A save-data record: several fields stored as one value. Fields marked for saving carry [JsonInclude].</summary>
public abstract class FileSaveData<T>
    where T : FileSaveData<T>, new()
{
    private FileSavePropertyData<T>? _saveProperty;

    public void SetSaveProperty(FileSavePropertyData<T> saveProperty) => _saveProperty = saveProperty;

    /// <summary>Writes the whole record at once (when allowed) and announces it with the record itself.</summary>
    protected void DispatchChange()
    {
        if (_saveProperty is null)
            return;
        _saveProperty.SetDirty();
        _saveProperty.Save();
        _saveProperty.onChange.Dispatch((T)this);
    }
}

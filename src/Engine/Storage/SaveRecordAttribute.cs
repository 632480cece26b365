namespace Engine.Storage;

/// <summary>Marks a record class as storable and gives the short name its files carry for it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SaveRecordAttribute(string storedName) : Attribute
{
    public string StoredName { get; } = storedName;
}

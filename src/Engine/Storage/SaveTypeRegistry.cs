using System.Numerics;

namespace Engine.Storage;

/// <summary>
/// The fixed set of types a save file may name, by their short stored names. A file is outside input:
/// a stored name is only ever looked up here, never resolved as a .NET type name, so a file can make
/// nothing but these types. Plain values and their lists and dictionaries are known from the start;
/// record types are registered explicitly by the game.
/// </summary>
public sealed class SaveTypeRegistry
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _byType = [];

    internal SaveTypeRegistry()
    {
        Add<bool>("bool");
        Add<int>("int");
        Add<long>("long");
        Add<float>("float");
        Add<double>("double");
        Add<string>("string");
        Add<DateTime>("DateTime");
        Add<Vector3>("Vector3");
        Add<List<int>>("List<int>");
        Add<List<string>>("List<string>");
        Add<List<DateTime>>("List<DateTime>");
        Add<Dictionary<string, int>>("Dictionary<string,int>");
        Add<Dictionary<int, int>>("Dictionary<int,int>");
        Add<Dictionary<string, object>>("Dictionary<string,object>");
    }

    /// <summary>Registers a record type under its stored name. Registering the same pair again does nothing.</summary>
    /// <exception cref="ArgumentException">The name or the type is already registered with another partner.</exception>
    public void Register<T>(string storedName)
        where T : class, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(storedName);
        if (_byName.TryGetValue(storedName, out var known) && known != typeof(T))
            throw new ArgumentException($"Stored type name \"{storedName}\" already belongs to {known.FullName}.", nameof(storedName));
        if (_byType.TryGetValue(typeof(T), out var name) && name != storedName)
            throw new ArgumentException($"{typeof(T).FullName} is already registered as \"{name}\".", nameof(storedName));
        Add<T>(storedName);
    }

    public bool TryGetType(string storedName, out Type type) => _byName.TryGetValue(storedName, out type!);

    public bool TryGetName(Type type, out string storedName) => _byType.TryGetValue(type, out storedName!);

    private void Add<T>(string name)
    {
        _byName[name] = typeof(T);
        _byType[typeof(T)] = name;
    }
}

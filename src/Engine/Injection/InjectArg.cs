namespace Engine.Injection;

/// <summary>An extra value handed to one construction; it fills the first free member or parameter its type fits.</summary>
public readonly record struct InjectArg(Type Type, object? Value)
{
    public static InjectArg Of<T>(T value) => new(typeof(T), value);

    internal static InjectArg[]? From(object[]? values)
    {
        if (values is null || values.Length == 0) return null;
        var args = new InjectArg[values.Length];
        for (int i = 0; i < values.Length; i++)
            args[i] = values[i] is InjectArg a ? a : new InjectArg(values[i]?.GetType() ?? typeof(object), values[i]);
        return args;
    }
}

namespace Engine.Injection;

/// <summary>Readable type names for error messages (generic arguments spelled out, nested types dotted).</summary>
internal static class TypeNames
{
    public static string Of(Type? type)
    {
        if (type is null) return "(root)";
        var name = type.Name;
        if (type.IsGenericType)
        {
            int tick = name.IndexOf('`');
            if (tick >= 0) name = name[..tick];
            name += "<" + string.Join(", ", type.GetGenericArguments().Select(Of)) + ">";
        }
        return type.IsNested && !type.IsGenericParameter ? Of(type.DeclaringType) + "." + name : name;
    }
}

using System.Globalization;
using System.Reflection;

namespace Engine.DebugConsole;

/// <summary>
/// How a command line becomes a call: the line splits at blanks into words, a word in double quotes may hold
/// blanks (and \" for a quote); the first word names the command and the rest are converted, in the invariant
/// culture, to the handler's parameter types. Supported types: string, bool (true, false, 1, 0), char, the integer
/// and floating types, and enums (by name, ignoring case, or by number). Pure: no engine state.
/// </summary>
public static class ConsoleArguments
{
    private static readonly HashSet<Type> s_supported =
    [
        typeof(string), typeof(bool), typeof(char), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort),
        typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal),
    ];

    public static bool IsSupported(Type type) => s_supported.Contains(type) || type.IsEnum;

    /// <summary>The handler's parameter types.</summary>
    /// <exception cref="ArgumentException">A parameter of a type a command line can't give.</exception>
    public static Type[] ParameterTypesOf(Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var parameters = handler.Method.GetParameters();
        // A delegate over a static method bound to its first argument reports that argument too.
        int skip = handler.Target is not null && handler.Method.IsStatic ? 1 : 0;
        var types = new Type[parameters.Length - skip];
        for (int i = 0; i < types.Length; i++)
        {
            var type = parameters[i + skip].ParameterType;
            if (!IsSupported(type))
                throw new ArgumentException($"A command can't take a {type.Name} argument; use strings, numbers, bools or enums.", nameof(handler));
            types[i] = type;
        }
        return types;
    }

    /// <summary>The words of a line; false (with the reason) for an unclosed quote.</summary>
    public static bool TrySplit(string line, List<string> words, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(line);
        words.Clear();
        problem = null;
        var word = new System.Text.StringBuilder();
        bool quoted = false, inWord = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                if (c == '\\' && i + 1 < line.Length && line[i + 1] == '"') { word.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else word.Append(c);
            }
            else if (c == '"') { quoted = true; inWord = true; }
            else if (char.IsWhiteSpace(c))
            {
                if (inWord) words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else { word.Append(c); inWord = true; }
        }
        if (quoted)
        {
            problem = "a quote is not closed";
            return false;
        }
        if (inWord) words.Add(word.ToString());
        return true;
    }

    /// <summary>One word as a value of <paramref name="type"/>; false when it does not read as one.</summary>
    public static bool TryConvert(string word, Type type, out object? value)
    {
        var c = CultureInfo.InvariantCulture;
        value = null;
        if (type == typeof(string)) { value = word; return true; }
        if (type == typeof(bool))
        {
            if (word == "1" || word.Equals("true", StringComparison.OrdinalIgnoreCase)) { value = true; return true; }
            if (word == "0" || word.Equals("false", StringComparison.OrdinalIgnoreCase)) { value = false; return true; }
            return false;
        }
        if (type == typeof(char)) { if (word.Length != 1) return false; value = word[0]; return true; }
        if (type.IsEnum)
        {
            if (!Enum.TryParse(type, word, true, out var e)) return false;
            value = e;
            return true;
        }
        const NumberStyles integer = NumberStyles.AllowLeadingSign;
        const NumberStyles real = NumberStyles.Float;
        bool ok;
        (ok, value) = Type.GetTypeCode(type) switch
        {
            TypeCode.Byte => (byte.TryParse(word, integer, c, out var v1), (object)v1),
            TypeCode.SByte => (sbyte.TryParse(word, integer, c, out var v2), v2),
            TypeCode.Int16 => (short.TryParse(word, integer, c, out var v3), v3),
            TypeCode.UInt16 => (ushort.TryParse(word, integer, c, out var v4), v4),
            TypeCode.Int32 => (int.TryParse(word, integer, c, out var v5), v5),
            TypeCode.UInt32 => (uint.TryParse(word, integer, c, out var v6), v6),
            TypeCode.Int64 => (long.TryParse(word, integer, c, out var v7), v7),
            TypeCode.UInt64 => (ulong.TryParse(word, integer, c, out var v8), v8),
            TypeCode.Single => (float.TryParse(word, real, c, out var v9) && float.IsFinite(v9), v9),
            TypeCode.Double => (double.TryParse(word, real, c, out var v10) && double.IsFinite(v10), v10),
            TypeCode.Decimal => (decimal.TryParse(word, real, c, out var v11), v11),
            _ => (false, null),
        };
        if (!ok) value = null;
        return ok;
    }

    /// <summary>Calls the handler with the converted arguments and gives its result (null for none).</summary>
    /// <exception cref="TargetInvocationException">The handler threw; the inner exception is its own.</exception>
    internal static object? Invoke(Delegate handler, object?[] arguments) => handler.DynamicInvoke(arguments);
}

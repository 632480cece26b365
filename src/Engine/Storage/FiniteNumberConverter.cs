using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Storage;

/// <summary>
/// Floating-point values of the save files, finite only. The reader alone would turn a number beyond the type's
/// range ("1e400", or "1e39" for a float) into an infinity, which loads fine and then fails the next save; here it
/// is refused as damage instead. Writing a NaN or an infinity throws <see cref="ArgumentException"/>, as the
/// serialiser's own writer does. Public for records the game keeps as JSON text of its own.
/// </summary>
public sealed class FiniteNumberConverter<T> : JsonConverter<T>
    where T : struct, IFloatingPointIeee754<T>, IUtf8SpanFormattable
{
    // Longest shortest-round-trip form of a double ("-2.2250738585072014E-308") fits with room to spare.
    private const int MaxTextLength = 32;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadFinite(ref reader);

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (!T.IsFinite(value))
            throw new ArgumentException($"{value} can't be saved; only finite numbers can.", nameof(value));
        Span<byte> text = stackalloc byte[MaxTextLength];
        if (!value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture))
            throw new InvalidOperationException($"{value} does not fit the number buffer.");
        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }

    /// <exception cref="JsonException">The token is not a number, or the number is beyond the type's range.</exception>
    public static T ReadFinite(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"expected a number, found {reader.TokenType}");
        ReadOnlySpan<byte> text = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        if (!T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !T.IsFinite(value))
            throw new JsonException($"{Encoding.UTF8.GetString(text)} is out of range for {typeof(T).Name}");
        return value;
    }
}

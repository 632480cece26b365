using System.Text;

namespace Engine.Services.Sharing;

/// <summary>
/// URL escaping for query values: the UTF-8 bytes of every character other than ASCII letters, digits and
/// "-", "_", ".", "~" are written as "%XX" (upper-case hex); a blank becomes "+". Callers that need "%20"
/// replace "+" afterwards (a literal "+" is already "%2B").
/// </summary>
public static class UrlEscaping
{
    private const string Hex = "0123456789ABCDEF";

    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = Encoding.UTF8.GetBytes(text);
        var escaped = new StringBuilder(bytes.Length * 3);
        foreach (byte b in bytes)
        {
            if (b == (byte)' ') escaped.Append('+');
            else if (IsUnreserved(b)) escaped.Append((char)b);
            else escaped.Append('%').Append(Hex[b >> 4]).Append(Hex[b & 0xF]);
        }
        return escaped.ToString();
    }

    private static bool IsUnreserved(byte b) =>
        b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9'
            or (byte)'-' or (byte)'_' or (byte)'.' or (byte)'~';
}

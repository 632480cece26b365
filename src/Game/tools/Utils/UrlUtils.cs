using System.Text;
using Engine.Diagnostics;

namespace QueltCore.Tools.Utils;

/// <summary>URL escaping and mail links.</summary>
public static class UrlUtils
{
    /// <summary>What opens URLs; the desktop host sets a real opener, headless it is logged and kept.</summary>
    public static Action<string> OpenUrl { get; set; } = url => Log.Info("Open URL: " + url);

    /// <summary>Percent-encodes the UTF-8 bytes (letters, digits and -_.* kept), then writes blanks as "%20", never "+".</summary>
    public static string MyEscapeURL(string url) => Escape(url).Replace("+", "%20", StringComparison.Ordinal);

    public static void SendEmail(string email, string subject, string body) =>
        OpenUrl("mailto:" + email + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body));

    // The engine's form: a blank becomes "+", reserved and non-ASCII bytes become %XX (lower-case hex).
    private static string Escape(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            char c = (char)b;
            if (b == ' ') sb.Append('+');
            else if (b < 128 && (char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '*')) sb.Append(c);
            else sb.Append('%').Append(b.ToString("x2"));
        }
        return sb.ToString();
    }
}

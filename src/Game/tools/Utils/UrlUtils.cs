using Engine.Core;

namespace QueltCore.Tools.Utils;

/// <summary>URL escaping and mail links; links open through the host's opener (<see cref="Application.OpenURL"/>).</summary>
public static class UrlUtils
{
    /// <summary>
    /// Percent-encodes the UTF-8 bytes of everything but letters, digits and "-", ".", "_", "~" (upper-case hex);
    /// a blank is "%20", never "+".
    /// </summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    /// <summary>Opens a mail link; the address, the subject and the body are each escaped, so none can add a header.</summary>
    public static void SendEmail(string email, string subject, string body) =>
        Application.OpenURL("mailto:" + EscapeAddress(email) + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body));

    // The last "@" separates the local part from the domain and stays readable; a "?" or "&" in either is escaped.
    private static string EscapeAddress(string email)
    {
        var at = email.LastIndexOf('@');
        return at < 0 ? MyEscapeURL(email) : MyEscapeURL(email[..at]) + "@" + MyEscapeURL(email[(at + 1)..]);
    }
}

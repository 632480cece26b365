using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Engine.Tests.Desktop;

/// <summary>
/// Whether an X server can be had, for tests that open windows. Once one is found, a connection to it stays open
/// for the rest of the run: an X server started without -noreset resets when its last client leaves and drops the
/// connections that arrive meanwhile, so the next test's window would fail to open.
/// </summary>
internal static class XDisplay
{
    private static nint s_keepAlive;

    /// <summary>True when DISPLAY names an X server that accepts a connection.</summary>
    public static bool Reachable(out string reason)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        reason = "No X server: DISPLAY is not set.";
        if (string.IsNullOrEmpty(display)) return false;
        int colon = display.LastIndexOf(':');
        var numberText = colon >= 0 ? display[(colon + 1)..].Split('.')[0] : "";
        if (!int.TryParse(numberText, out int number))
        {
            reason = $"No X server: cannot read DISPLAY '{display}'.";
            return false;
        }
        var host = colon > 0 ? display[..colon] : "";
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            }
            else
            {
                using var client = new TcpClient();
                client.Connect(host, 6000 + number);
            }
            KeepAlive();
            return true;
        }
        catch (SocketException e)
        {
            reason = $"No X server at DISPLAY '{display}': {e.Message}";
            return false;
        }
    }

    private static void KeepAlive()
    {
        if (s_keepAlive != 0 || !OperatingSystem.IsLinux()) return;
        try { s_keepAlive = XOpenDisplay(null); }
        catch (DllNotFoundException) { }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);
}

using System.Net.Sockets;

namespace Engine.Tests.Desktop;

/// <summary>Whether an X server can be had, for tests that open windows.</summary>
internal static class XDisplay
{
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
            return true;
        }
        catch (SocketException e)
        {
            reason = $"No X server at DISPLAY '{display}': {e.Message}";
            return false;
        }
    }
}

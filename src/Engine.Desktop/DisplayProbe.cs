using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Tells whether a window can be opened, before the window library tries: on Linux it connects to the X display
/// named by DISPLAY (XOpenDisplay, as the window library does), because the window library does not stop when it
/// finds no display and the process then crashes. Other systems always have one.
/// The first good connection is kept open for the life of the process: an X server resets when its last client
/// leaves and refuses connections meanwhile, so closing the probe, or one window before the next opens, would make
/// the window library's own connection fail now and then. A connection refused at first is tried again for a
/// short while for the same reason. Thread-safe; touches no engine state and needs no reset.
/// </summary>
public static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private const int Attempts = 20;
    private const int RetryMilliseconds = 25;

    private static readonly Lock s_gate = new();
    private static nint s_connection;
    private static string? s_connectedTo;

    /// <summary>True when a window can be opened; otherwise <paramref name="reason"/> says why, as a sentence.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "there is no X display (DISPLAY is not set).";
            return false;
        }
        lock (s_gate)
        {
            if (s_connection != 0 && s_connectedTo == display) return true;
            nint connection;
            try { connection = Connect(); }
            catch (DllNotFoundException)
            {
                reason = $"the X client library ({X11}) is not installed.";
                return false;
            }
            if (connection == 0)
            {
                reason = $"the X display '{display}' does not answer.";
                return false;
            }
            if (s_connection != 0) XCloseDisplay(s_connection);
            s_connection = connection;
            s_connectedTo = display;
            return true;
        }
    }

    /// <exception cref="InvalidOperationException">No window can be opened; the message says why.</exception>
    public static void EnsureWindowCanOpen()
    {
        if (!CanOpenWindow(out string reason)) throw new InvalidOperationException($"Cannot open a window: {reason}");
    }

    private static nint Connect()
    {
        for (int attempt = 1; ; attempt++)
        {
            // A null name makes Xlib read DISPLAY itself, exactly as the window library will.
            nint connection = XOpenDisplay(0);
            if (connection != 0 || attempt == Attempts) return connection;
            // A server that is resetting answers again within milliseconds; a dead one costs half a second at start-up.
            // Before any engine runs there is no clock to wait on: the start-up blocks, as it must.
#pragma warning disable RS0030
            Thread.Sleep(RetryMilliseconds);
#pragma warning restore RS0030
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}

using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Tells whether a window can be opened, before the window library tries: on Linux it connects to the X display
/// named by DISPLAY (XOpenDisplay, as the window library does) and closes the connection again, because the window
/// library does not stop when it finds no display and the process then crashes. Other systems always have one.
/// Thread-safe; touches no engine state.
/// </summary>
public static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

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
        nint connection;
        try { connection = XOpenDisplay(0); }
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
        XCloseDisplay(connection);
        return true;
    }

    /// <exception cref="InvalidOperationException">No window can be opened; the message says why.</exception>
    public static void EnsureWindowCanOpen()
    {
        if (!CanOpenWindow(out string reason)) throw new InvalidOperationException($"Cannot open a window: {reason}");
    }

    // A null name makes Xlib read DISPLAY itself, exactly as the window library will.
    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}

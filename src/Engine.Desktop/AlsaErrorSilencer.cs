using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Stops the ALSA sound library from printing its own errors to standard error (dozens of lines when a machine has
/// no sound card) by giving it an error handler that drops them; the audio backend says in one line of its own
/// that there is no sound. Process-wide and for good, which is what the game wants of a library it reaches only
/// through Raylib's audio. Safe where ALSA is absent (another system, a machine without the library): nothing happens.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    // The name the audio layer loads at run time, so the handler is set on the very library it opens.
    private const string Library = "libasound.so.2";

    private static bool s_done;

    public static void Silence()
    {
        if (s_done || !OperatingSystem.IsLinux()) return;
        s_done = true;
        try
        {
            SetErrorHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: then it prints nothing either.
        }
    }

    // ALSA calls the handler as a C variadic function (file, line, function, error, format, ...); one that reads
    // none of its arguments and returns nothing is safe to call that way.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [DllImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}

using System.Runtime.InteropServices;

namespace App;

/// <summary>
/// Tells a regular file from a pipe, a device or a socket without opening it: opening a FIFO that has no writer
/// blocks until one comes. Linux only (statx has the same layout on every Linux architecture); elsewhere, or when
/// the path can't be looked at, nothing is known and the caller's open reports what is wrong.
/// </summary>
public static class FileKind
{
    private const int AtCurrentFolder = -100;
    private const uint TypeMask = 0x0001;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int ModeOffset = 28;
    private const int StatxSize = 256;

    /// <summary>True when <paramref name="path"/> (its target, for a link) exists and is neither a regular file nor a folder.</summary>
    public static bool IsKnownNotRegular(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        var buffer = new byte[StatxSize];
        try
        {
            if (Statx(AtCurrentFolder, path, 0, TypeMask, buffer) != 0) return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An old C library without statx: the size limit of the reader still holds.
            return false;
        }
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeBits;
        return type is not RegularType and not DirectoryType;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}

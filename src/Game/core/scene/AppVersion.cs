using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;

namespace QueltCore.Game.Misc;

/// <summary>
/// The running application's version and the comparison of dotted "major.minor.patch" versions, by number.
/// A missing part counts −1 and an unreadable one 0 (logged); an absent version string is read as the empty one.
/// </summary>
public static class AppVersion
{
    public const int HIGHER = 1;
    public const int EQUAL = 0;
    public const int LOWER = -1;

    private static bool _isInitialized;
    private static int _major;
    private static int _minor;
    private static int _patch;
    private static string _cachedFullVersion = "";

    /// <summary>Reads and parses the running version once; always true.</summary>
    public static bool Initialize()
    {
        if (_isInitialized)
            return true;
        _isInitialized = true;
        _cachedFullVersion = Application.Version;
        ParseVersion(_cachedFullVersion, out _major, out _minor, out _patch);
        return true;
    }

    /// <summary>The running version exactly as the platform reports it.</summary>
    public static string version => Initialize() ? _cachedFullVersion : "";

    public static int major => Initialize() ? _major : 0;

    public static int minor => Initialize() ? _minor : 0;

    public static int patch => Initialize() ? _patch : 0;

    /// <summary>True when all three numbers parsed; parsing stops at the first part that fails.</summary>
    public static bool ParseVersion(string? versionStr, out int majorOut, out int minorOut, out int patchOut)
    {
        var pieces = (versionStr ?? "").Split('.');
        patchOut = minorOut = majorOut = -1;
        if (!TryPart(pieces, 0, "major", out majorOut))
            return false;
        if (!TryPart(pieces, 1, "minor", out minorOut))
            return false;
        return TryPart(pieces, 2, "patch", out patchOut);
    }

    public static int Compare(string? versionA, string? versionB)
    {
        ParseVersion(versionA, out var majorA, out var minorA, out var patchA);
        ParseVersion(versionB, out var majorB, out var minorB, out var patchB);
        if (majorA != majorB)
            return majorA > majorB ? HIGHER : LOWER;
        if (minorA != minorB)
            return minorA > minorB ? HIGHER : LOWER;
        if (patchA != patchB)
            return patchA > patchB ? HIGHER : LOWER;
        return EQUAL;
    }

    public static bool IsLower(string? versionA, string? versionB) => Compare(versionA, versionB) == LOWER;

    public static bool IsHigher(string? versionA, string? versionB) => Compare(versionA, versionB) == HIGHER;

    public static bool IsEqual(string? versionA, string? versionB) => Compare(versionA, versionB) == EQUAL;

    public static bool IsLowerThanCurrent(string? versionA) => IsLower(versionA, version);

    public static bool IsHigherThanCurrent(string? versionA) => IsHigher(versionA, version);

    public static bool IsEqualToCurrent(string? versionA) => IsEqual(versionA, version);

    /// <summary>Forgets the parsed running version, for a host that changes it.</summary>
    internal static void Reset() => _isInitialized = false;

    private static bool TryPart(string[] pieces, int index, string name, out int number)
    {
        number = -1;
        if (index >= pieces.Length)
        {
            Log.Error(new IndexOutOfRangeException().Message);
            return false;
        }
        if (int.TryParse(pieces[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out number))
            return true;
        number = 0;
        Log.Error($"Can't parse _{name}_ version number");
        return false;
    }
}

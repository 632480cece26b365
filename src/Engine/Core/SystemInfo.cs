using System.Globalization;
using Engine.Storage;

namespace Engine.Core;

/// <summary>
/// What the game may ask about the machine it runs on.
/// <para>Decide: the desktop has no device identifier of its own that is both stable and harmless to show, so
/// <see cref="DeviceUniqueIdentifier"/> is made from nothing about the machine or its user: 32 lower-case hexadecimal
/// digits drawn from the system's cryptographic generator on first use and kept in the stored preferences under
/// <see cref="DeviceIdKey"/>. It is therefore one per data folder: a run with another data folder, or one whose
/// preferences were deleted, is a new device. A stored value that is not 32 such digits is replaced. Nothing to reset:
/// the stored preferences are the only state, and they follow the data folder.</para>
/// </summary>
public static class SystemInfo
{
    public const string DeviceIdKey = "Engine/DeviceUniqueIdentifier";

    public const int DeviceIdLength = 32;

    /// <summary>This install's identifier; see the type's summary for what it is made from. Main thread only.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            string stored = Preferences.GetString(DeviceIdKey);
            if (IsDeviceId(stored)) return stored;
            // Not the shared seeded generator: two installs started with the same seed must not share an id.
            string made = Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture);
            Preferences.SetString(DeviceIdKey, made);
            return made;
        }
    }

    /// <summary>Whether a text has the form of a device identifier: 32 lower-case hexadecimal digits.</summary>
    public static bool IsDeviceId(string? text)
    {
        if (text is null || text.Length != DeviceIdLength) return false;
        foreach (char c in text)
            if (!char.IsAsciiDigit(c) && c is not (>= 'a' and <= 'f')) return false;
        return true;
    }
}

using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Services;

/// <summary>
/// The device's unique identifier on the desktop: a random id (32 lower-case hex digits) made on first use and
/// kept in "device-id" in the data folder, so it stays the same across runs. It is not a secret and says
/// nothing about the machine. A file that does not hold such an id is replaced by a new one.
/// </summary>
public static class DeviceIdentifier
{
    public const string FileName = "device-id";

    /// <summary>The id stored in <paramref name="dataFolder"/> (the persistent data folder when null), made if missing.</summary>
    public static string Get(string? dataFolder = null)
    {
        string path = Path.Combine(dataFolder ?? Application.PersistentDataPath, FileName);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (IsValid(stored)) return stored;
                Log.Warning($"\"{path}\" does not hold a device id; a new one is made");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read \"{path}\": {e.Message}");
        }

        string id = Guid.NewGuid().ToString("N");
        try
        {
            StorageFiles.WriteAtomically(path, System.Text.Encoding.ASCII.GetBytes(id));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot store the device id in \"{path}\": {e.Message}");
        }
        return id;
    }

    private static bool IsValid(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);
}

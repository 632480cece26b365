using Engine.Core;
using Engine.Mathematics;
using QueltCore.Game.Settings;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// The cheat and debug tools' settings asset: whether the service starts at all, and on which devices; the templates
/// it copies (the log console, the two hidden buttons, the stats display); the colour of console command
/// descriptions; and the panels' layout. A new asset is off and limited to listed devices, with no device listed.
/// </summary>
public sealed class CheatAndDebugSettings : Settings<CheatAndDebugSettings>
{
    public bool enable;
    public GameObject? consolePrefab;
    public DoubleButtons? runAreaPrefab;
    public GameObject? statsDisplay;
    public Color customCommandsDescriptionColor = new(0.55f, 0.85f, 1f, 1f);
    public bool availableOnlyOnListedDevices = true;
    public List<DeviceInfo> deviceInfos = new();
    public CheatPanel cheatPanel = new();

    /// <summary>The description colour as six upper-case hexadecimal digits, RRGGBB.</summary>
    public string customCommandsDescriptionColorHtml => customCommandsDescriptionColor.ToHtmlRGB();

    /// <summary>Whether a listed device has exactly this identifier.</summary>
    public bool HasDeviceId(string? id)
    {
        foreach (var device in deviceInfos)
            if (device is not null && string.Equals(device.id, id, StringComparison.Ordinal)) return true;
        return false;
    }
}

using Engine.Diagnostics;

namespace Engine.Services.Sharing;

/// <summary>Headless link opening: allowed links are recorded and logged, nothing is launched.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning($"Refused to open the link \"{url}\"");
            return false;
        }
        _opened.Add(url);
        Log.Info($"Open URL (not launched headless): {url}");
        return true;
    }
}

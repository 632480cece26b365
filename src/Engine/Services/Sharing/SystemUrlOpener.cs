using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Services.Sharing;

/// <summary>
/// Opens links with the desktop's launcher ("xdg-open" by default). The URL is passed as a single argument,
/// never through a shell, and only links <see cref="UrlPolicy"/> allows are passed at all.
/// </summary>
public sealed class SystemUrlOpener(string launcher = "xdg-open") : IUrlOpener
{
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning($"Refused to open the link \"{url}\"");
            return false;
        }
        var start = new ProcessStartInfo(launcher) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            Log.Info($"Open URL: {url}");
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Cannot open the link \"{url}\": {e.Message}");
            return false;
        }
    }
}

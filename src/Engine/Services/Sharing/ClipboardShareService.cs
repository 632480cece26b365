using Engine.Diagnostics;

namespace Engine.Services.Sharing;

/// <summary>
/// Sharing where no share sheet exists: the file's full path goes on the clipboard and the log says so, so the
/// player can attach the file themselves. The result tells what happened; it never claims a sheet opened.
/// A missing file shares nothing.
/// </summary>
public sealed class ClipboardShareService(IClipboard clipboard) : IShareService
{
    private readonly List<ShareResult> _history = new();

    /// <summary>Every request and its outcome.</summary>
    public IReadOnlyList<ShareResult> History => _history;

    public ShareResult ShareFile(string filePath, string message, string title)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        string fullPath = Path.GetFullPath(filePath);
        ShareResult result;
        if (!File.Exists(fullPath))
        {
            result = new ShareResult(ShareOutcome.FileMissing, fullPath, message ?? "", title ?? "", "no such file");
            Log.Warning($"Nothing shared: \"{fullPath}\" does not exist");
        }
        else
        {
            try
            {
                clipboard.SetText(fullPath);
                result = new ShareResult(ShareOutcome.PathCopied, fullPath, message ?? "", title ?? "");
                Log.Info($"{title} {message}: no share sheet here; the file path was copied to the clipboard: {fullPath}");
            }
            catch (Exception e)
            {
                result = new ShareResult(ShareOutcome.Failed, fullPath, message ?? "", title ?? "", e.Message);
                Log.Warning($"Nothing shared: cannot copy \"{fullPath}\" to the clipboard: {e.Message}");
            }
        }
        _history.Add(result);
        return result;
    }
}

namespace Engine.Services.Sharing;

/// <summary>What a share request really did.</summary>
public enum ShareOutcome
{
    /// <summary>The file's full path was put on the clipboard (no share sheet exists on the desktop).</summary>
    PathCopied,
    /// <summary>There was no such file; nothing was shared.</summary>
    FileMissing,
    /// <summary>Copying to the clipboard failed; nothing was shared.</summary>
    Failed,
}

namespace Engine.Services.Sharing;

/// <summary>The outcome of one share request, with the file's full path and, on failure, why.</summary>
public sealed record ShareResult(ShareOutcome Outcome, string FilePath, string Message, string Title, string Error = "")
{
    public bool Succeeded => Outcome == ShareOutcome.PathCopied;
}

namespace Engine.Services.Web;

/// <summary>One probe's outcome; <see cref="StatusCode"/> is 0 when no answer came, <see cref="Error"/> empty on success.</summary>
public sealed record WebProbeResult(WebProbeOutcome Outcome, int StatusCode, string Error)
{
    public bool Succeeded => Outcome == WebProbeOutcome.Success;
}

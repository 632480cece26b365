namespace Engine.Services.Web;

public enum WebProbeOutcome
{
    /// <summary>The server answered with a success status.</summary>
    Success,
    /// <summary>No connection could be made (no network, name not resolved, refused, secure channel failed).</summary>
    NoConnection,
    /// <summary>No answer within the time-out.</summary>
    TimedOut,
    /// <summary>The server answered with a non-success status.</summary>
    ErrorStatus,
}

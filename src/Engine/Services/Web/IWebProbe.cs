namespace Engine.Services.Web;

/// <summary>An internet check as callers see it; <see cref="WebProbe"/> is the real one, tests give a fake.</summary>
public interface IWebProbe
{
    /// <summary>Starts a check that gives up after <paramref name="timeoutSeconds"/>.</summary>
    WebProbeOperation Probe(float timeoutSeconds);
}

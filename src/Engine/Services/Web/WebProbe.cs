using System.Net.Http;
using System.Net.Security;
using Engine.Diagnostics;

namespace Engine.Services.Web;

/// <summary>
/// An internet check: an HTTPS GET of <see cref="Address"/> with a time-out in seconds. The result tells
/// success, no connection, time-out and error status apart. Only https addresses are accepted and certificate
/// validation stays on: a handler that overrides it is refused. Tests pass a fake handler, so they never reach
/// the network. While an engine host runs, the probe completes on its main thread (during a frame); without
/// one, on the caller's synchronisation context, else on the worker that finished the request.
/// Decide: the time-out is the network's, so it runs on the system's clock by default, not on the engine's (a
/// headless host's clock moves with its frames, which would cut a real request short); a test gives a clock it
/// advances itself.
/// </summary>
public sealed class WebProbe : IWebProbe, IDisposable
{
    /// <summary>The address used when the settings give none.</summary>
    public const string DefaultAddress = "https://www.example.com/";

    private readonly HttpClient _client;
    private readonly TimeProvider _clock;

    /// <param name="address">The probe address (a setting); <see cref="DefaultAddress"/> when null or empty.</param>
    /// <param name="handler">The message handler; a standard one (system certificate checks) when null.</param>
    /// <param name="clock">The clock of the time-out; the system's when null.</param>
    /// <exception cref="ArgumentException">The address is not an absolute https URL, or the handler switches certificate checks off.</exception>
    public WebProbe(string? address = null, HttpMessageHandler? handler = null, TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
        string chosen = string.IsNullOrWhiteSpace(address) ? DefaultAddress : address;
        if (!Uri.TryCreate(chosen, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException($"The probe address must be an https URL: \"{chosen}\".", nameof(address));
        if (handler is not null && OverridesCertificateChecks(handler))
            throw new ArgumentException("The probe keeps certificate validation on; the handler overrides it.", nameof(handler));
        Address = uri;
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public Uri Address { get; }

    /// <summary>Starts a GET with a time-out of <paramref name="timeoutSeconds"/> (at least 0.1).</summary>
    public WebProbeOperation Probe(float timeoutSeconds)
    {
        var operation = new WebProbeOperation();
        SynchronizationContext? context = Hosting.EngineRuntime.Loop?.Context ?? SynchronizationContext.Current;
        var timeout = TimeSpan.FromSeconds(Math.Max(timeoutSeconds, 0.1f));
        _ = RunAsync(timeout).ContinueWith(task =>
        {
            var result = task.Result;
            if (context is null) operation.Finish(result);
            else context.Post(_ => operation.Finish(result), null);
        }, TaskScheduler.Default);
        return operation;
    }

    public void Dispose() => _client.Dispose();

    private async Task<WebProbeResult> RunAsync(TimeSpan timeout)
    {
        using var limit = new CancellationTokenSource(timeout, _clock);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, Address);
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new WebProbeResult(WebProbeOutcome.Success, status, "")
                : new WebProbeResult(WebProbeOutcome.ErrorStatus, status, response.ReasonPhrase ?? status.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            return new WebProbeResult(WebProbeOutcome.TimedOut, 0, $"no answer within {timeout.TotalSeconds:0.##} s");
        }
        catch (HttpRequestException e)
        {
            return new WebProbeResult(WebProbeOutcome.NoConnection, 0, e.Message);
        }
        catch (Exception e)
        {
            // Anything else still means the site could not be reached; keep it out of the caller's way.
            Log.Warning($"Internet probe failed: {e.Message}");
            return new WebProbeResult(WebProbeOutcome.NoConnection, 0, e.Message);
        }
    }

    private static bool OverridesCertificateChecks(HttpMessageHandler handler)
    {
        for (HttpMessageHandler? current = handler; current is not null; current = (current as DelegatingHandler)?.InnerHandler)
        {
            if (current is HttpClientHandler { ServerCertificateCustomValidationCallback: not null }) return true;
            if (current is SocketsHttpHandler { SslOptions.RemoteCertificateValidationCallback: RemoteCertificateValidationCallback }) return true;
        }
        return false;
    }
}

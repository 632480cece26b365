/*
 * Tests WebProbe, which sends one GET to an https address and sorts the result into success, error
 * status, no connection or time-out. FakeHandler takes the place of the network, and a ManualClock
 * decides when the time-out falls, so no outcome depends on a real connection. One test runs a
 * probe inside a coroutine on a HeadlessHost to check which thread completes it. The rest check
 * what the constructor accepts as address and handler.
 */
using System.Net;
using System.Net.Http;
using Engine.Hosting;
using Engine.Services.Web;

namespace Engine.Tests.Services;

public sealed class WebProbeTests
{
    /// <summary>
    /// Records each request before answering, so a test can count and inspect requests even when
    /// the answer is an exception or never comes.
    /// </summary>
    private sealed class FakeHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public List<HttpRequestMessage> Requests { get; } = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests.Add(request);
            return answer(request, cancellationToken);
        }
    }

    /// <summary>
    /// The first column selects the behaviour in Handler. The status is 0 where no response
    /// arrived, since there is no code to report.
    /// </summary>
    public static TheoryData<string, WebProbeOutcome, int> Answers => new()
    {
        { "200", WebProbeOutcome.Success, 200 },
        { "204", WebProbeOutcome.Success, 204 },
        { "503", WebProbeOutcome.ErrorStatus, 503 },
        { "404", WebProbeOutcome.ErrorStatus, 404 },
        { "refused", WebProbeOutcome.NoConnection, 0 },
        { "hang", WebProbeOutcome.TimedOut, 0 },
    };

    private static FakeHandler Handler(string answer) => new(async (_, token) =>
    {
        switch (answer)
        {
            case "refused":
                throw new HttpRequestException(HttpRequestError.ConnectionError, "Connection refused");
            case "hang":
                // Ends only when the probe cancels the token, which makes the Delay throw. The
                // throw below isn't reached; it is there because a switch section may not fall
                // through.
                await Task.Delay(Timeout.Infinite, token);
                throw new InvalidOperationException();
            default:
                // The remaining answers are status codes as text: "503" becomes
                // ServiceUnavailable.
                return new HttpResponseMessage((HttpStatusCode)int.Parse(answer));
        }
    });

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task Outcomes_are_told_apart(string answer, WebProbeOutcome outcome, int status)
    {
        var handler = Handler(answer);
        var clock = new ManualClock(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        using var probe = new WebProbe("https://probe.test/ping", handler, clock);
        var operation = probe.Probe(0.2f);
        // Nothing answers a hanging request: the time-out ends it once its clock has passed 0.2 s.
        if (answer == "hang")
        {
            // 0.19 s is just short of the 0.2 s limit, so the operation must still be open; the
            // further 0.01 s brings the clock to 0.20 s and ends it.
            clock.Advance(TimeSpan.FromSeconds(0.19));
            Assert.False(operation.IsDone);
            clock.Advance(TimeSpan.FromSeconds(0.01));
        }
        await operation;
        Assert.True(operation.IsDone);
        Assert.Equal(outcome, operation.Result!.Outcome);
        Assert.Equal(status, operation.Result.StatusCode);
        // Exactly one request, also for the failing answers: the probe doesn't retry.
        var request = Assert.Single(handler.Requests);
        Assert.Equal(HttpMethod.Get, request.Method);
        Assert.Equal("https://probe.test/ping", request.RequestUri!.ToString());
    }

    [Fact]
    public void A_probe_can_be_yielded_in_a_routine_and_completes_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        using var probe = new WebProbe("https://probe.test/", Handler("200"));
        var mainThread = Environment.CurrentManagedThreadId;
        WebProbeResult? seen = null;
        int completedOn = -1;

        System.Collections.IEnumerator Routine()
        {
            var operation = probe.Probe(5f);
            // Subscribed before the yield, so the handler is in place before the routine waits. It
            // notes the thread that raises Completed, which must be the one stepping the host.
            operation.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
            yield return operation;
            seen = operation.Result;
        }

        var holder = new Engine.Core.GameObject("probe").AddComponent<RoutineHolder>();
        holder.StartCoroutine(Routine());
        // Steps the host until the routine has stored its result. The ten seconds only bound the
        // wait if it never does.
        Assert.True(host.StepUntilRealTime(() => seen is not null, TimeSpan.FromSeconds(10)));
        Assert.Equal(WebProbeOutcome.Success, seen!.Outcome);
        Assert.Equal(mainThread, completedOn);
    }

    /// <summary>
    /// The first two are well-formed addresses with the wrong scheme; the third isn't an absolute
    /// address at all.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("ftp://example.com/")]
    [InlineData("not a url")]
    public void Only_https_addresses_are_accepted(string address) =>
        Assert.Throws<ArgumentException>(() => new WebProbe(address, Handler("200")));

    [Fact]
    public void A_handler_that_switches_certificate_checks_off_is_refused()
    {
        // The callback accepts whatever certificate it is given. Both handler types are tried
        // because each keeps its callback in a different property.
        var lax = new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, _, _, _) => true };
        Assert.Throws<ArgumentException>(() => new WebProbe(null, lax));
        var laxSockets = new SocketsHttpHandler();
        laxSockets.SslOptions.RemoteCertificateValidationCallback = (_, _, _, _) => true;
        Assert.Throws<ArgumentException>(() => new WebProbe(null, laxSockets));
    }

    [Fact]
    public void An_empty_address_setting_uses_the_default()
    {
        using var probe = new WebProbe("", Handler("200"));
        Assert.Equal(new Uri(WebProbe.DefaultAddress), probe.Address);
    }
}

using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// Stops an idle-arcade App at a chosen instant: started on a data folder, it runs until a moment is seen in what
/// it saved, then for a further delay, and is then sent a signal (SIGKILL: no chance to save more; SIGTERM: a
/// normal quit). Every snapshot of the saves read on the way (each one whole: files are replaced atomically) and the
/// one left after the stop must keep <c>invariant</c>, so a write that moves money or stock in two steps is caught.
/// Instants are drawn by the caller from a seeded generator and named in each failure.
/// </summary>
internal static class AppStops
{
    public static IdleArcadeSaves StopAfter(IEnumerable<string> args, string dataFolder, Func<IdleArcadeSaves, bool> moment, TimeSpan delay,
        int signal, Func<IdleArcadeSaves, bool> invariant, string instant)
    {
        using (var app = AppProcess.Start(args, dataFolder))
        {
            Assert.True(app.WaitForFirstOutput(), $"{instant}: the App started");
            var clock = Stopwatch.StartNew();
            var seen = Check(dataFolder, invariant, instant);
            while (!moment(seen) && clock.Elapsed < AppProcess.Timeout) seen = Check(dataFolder, invariant, instant);
            Assert.True(moment(seen), $"{instant}: the moment to stop at was seen: {seen}");
            // The delay is measured while the saves are read on: every snapshot until the stop is checked too.
            var since = Stopwatch.StartNew();
            while (since.Elapsed < delay) Check(dataFolder, invariant, instant);
            app.Signal(signal);
            app.WaitForExit();
        }
        return Check(dataFolder, invariant, instant + ", after the stop");
    }

    /// <summary>How long after its first snapshot of the saves an App on <paramref name="dataFolder"/> takes until <paramref name="moment"/> is seen; the App is then killed.</summary>
    public static TimeSpan TimeUntil(IEnumerable<string> args, string dataFolder, Func<IdleArcadeSaves, bool> moment, string what)
    {
        using var app = AppProcess.Start(args, dataFolder);
        Assert.True(app.WaitForFirstOutput(), $"{what}: the App started");
        var clock = Stopwatch.StartNew();
        var seen = IdleArcadeSaves.Read(dataFolder);
        while (!moment(seen) && clock.Elapsed < AppProcess.Timeout) seen = IdleArcadeSaves.Read(dataFolder);
        Assert.True(moment(seen), $"{what} was seen: {seen}");
        return clock.Elapsed;
    }

    /// <summary>
    /// <paramref name="count"/> instants spread over [<paramref name="from"/>, <paramref name="to"/>), one drawn from
    /// <paramref name="random"/> in each equal slice, so every part of the span is stopped at whatever the draws.
    /// </summary>
    public static TimeSpan[] Spread(Random random, int count, TimeSpan from, TimeSpan to)
    {
        var slice = (to - from) / count;
        var instants = new TimeSpan[count];
        for (var i = 0; i < count; i++) instants[i] = from + slice * (i + random.NextDouble());
        return instants;
    }

    private static IdleArcadeSaves Check(string dataFolder, Func<IdleArcadeSaves, bool> invariant, string instant)
    {
        var saves = IdleArcadeSaves.Read(dataFolder);
        Assert.True(invariant(saves), $"{instant}: the saves keep what they must: {saves}");
        return saves;
    }
}

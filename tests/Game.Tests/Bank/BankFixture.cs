using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Tests.Bank;

/// <summary>A headless host for the bank's small components, stepped in 10 ms frames; errors logged on the way fail <see cref="AssertNoErrors"/>.</summary>
internal sealed class BankFixture : IDisposable
{
    public const float Dt = 0.01f;

    public readonly HeadlessHost Host;

    public BankFixture()
    {
        Log.Collector.Clear();
        Host = new HeadlessHost(320, 240);
    }

    public void Advance(float seconds) => Host.Step((int)MathF.Round(seconds / Dt), Dt);

    public static string[] Warnings() => Log.Collector.GetEntries(LogType.Warning).Select(e => e.Message).ToArray();

    public static void AssertNoErrors()
    {
        var errors = Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();
        Assert.True(errors.Length == 0, string.Join("; ", errors));
    }

    public void Dispose() => Host.Dispose();
}

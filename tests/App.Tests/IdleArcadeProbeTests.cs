/*
 * Samples the running idle-arcade scene twenty times and writes visitor counts, positions and the
 * player's errors to a text file; it asserts nothing, so only an exception fails it.
 */
namespace App.Tests;

public sealed class IdleArcadeProbeTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    public void Dispose() => _data.Dispose();

    [Fact]
    public void Probe()
    {
        using var p = new IdleArcadePlayer(_data.Path);
        var o = new System.Text.StringBuilder();
        // Each sample follows 60 frames, so t=0 shows frame 60 and t=19 frame 1200.
        for (int i = 0; i < 20; i++)
        {
            p.Frames(60);
            o.AppendLine($"t={i} visitors={IdleArcadePlayer.Visitors.models.Count} waiting={IdleArcadePlayer.Visitors.waiting.Count} open={IdleArcadePlayer.Router.open.Count} " +
                string.Join(" ", IdleArcadePlayer.Visitors.models.Select(m => $"{m.view.Transform.Position.X:0.0},{m.view.Transform.Position.Z:0.0}")));
        }
        o.AppendLine(string.Join("\n", IdleArcadePlayer.Errors()));
        File.WriteAllText("/tmp/x/probe.txt", o.ToString());
    }
}

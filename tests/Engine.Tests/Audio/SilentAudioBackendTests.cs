/*
 * Checks that SilentAudioBackend bounds its record of calls, dropping the oldest and keeping the
 * rest in order.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class SilentAudioBackendTests
{
    /// <summary>
    /// The list may grow to twice Capacity. One call more cuts it to the latest Capacity entries
    /// and it grows again, which leaves 576 extra after 100,000 calls.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(2 * SilentAudioBackend.Capacity, 2 * SilentAudioBackend.Capacity)]
    [InlineData(2 * SilentAudioBackend.Capacity + 1, SilentAudioBackend.Capacity)]
    [InlineData(100_000, SilentAudioBackend.Capacity + 576)]
    public void A_long_run_keeps_only_the_latest_calls_in_order(int calls, int kept)
    {
        var backend = new SilentAudioBackend();
        for (var i = 0; i < calls; i++) backend.Stop(i);

        Assert.Equal(kept, backend.Calls.Count);
        Assert.Equal($"stop {calls - 1}", backend.Calls[^1]);
        Assert.Equal($"stop {calls - kept}", backend.Calls[0]);
    }
}

/*
 * Plays a short tone through RaylibAudioBackend on machines with or without a sound device. Either
 * way playback must end on time, and a missing device must be reported by exactly one warning.
 */
using Engine.Audio;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Tests.Diagnostics;

namespace Engine.Tests.Audio;

public sealed class RaylibAudioBackendTests : IDisposable
{
    private readonly LogFixture _log = new();

    public void Dispose()
    {
        AudioSystem.Backend = null;
        _log.Dispose();
    }

    [Fact]
    public void Sources_play_through_raylib_or_stay_silent_when_no_device_opens()
    {
        AudioSystem.Backend = new RaylibAudioBackend();
        using (var host = new HeadlessHost(dataPath: _log.DataPath))
        {
            // Master volume 0 keeps the test inaudible where a device does open.
            AudioListener.Volume = 0f;
            var source = new Engine.Core.GameObject("Speaker").AddComponent<AudioSource>();
            var clip = AudioClip.CreateTone("tick", 880f, 0.05f, 0.1f, 8000);
            source.Clip = clip;
            source.Play();
            source.PlayOneShot(clip);
            // The same clip now has three voices at once. The 0.1 s that follow are twice its
            // length, so all of them must end.
            source.PlayOneShot(clip);
            host.StepSeconds(0.1f, 0.02f);
            Assert.False(source.IsPlaying);
            bool device = AudioSystem.Current.DeviceAvailable;
            int warnings = Engine.Diagnostics.Log.Collector.GetEntries().Count(e => e.Message.Contains("No audio device"));
            Assert.Equal(device ? 0 : 1, warnings);
        }
    }
}

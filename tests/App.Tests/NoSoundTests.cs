using QueltCore.Content.LevelScene;

namespace App.Tests;

/// <summary>The App in a window on a machine without sound: the game says so in one line and the sound libraries say nothing.</summary>
public sealed class NoSoundTests : IDisposable
{
    private const string NoDeviceLine = "[Warning] [Audio] No audio device could be opened; the game runs without sound.";

    private readonly AppScratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [SkippableFact]
    public void Without_a_sound_device_only_the_games_own_line_is_shown()
    {
        Skip.IfNot(WindowTests.CanOpen(out string reason), reason);
        string emptyConfig = Path.Combine(_scratch.Root, "alsa.conf");
        File.WriteAllText(emptyConfig, "");

        // The level scene plays sound. No device for sure: ALSA knows no device at all, and no sound server answers.
        var result = AppProcess.Run(["--frames", "10", "--scene", GameSceneBuilder.Name], _scratch.DataFolder, environment =>
        {
            environment["ALSA_CONFIG_PATH"] = emptyConfig;
            environment["PULSE_SERVER"] = "unix:" + Path.Combine(_scratch.Root, "no-sound-server");
        });

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(result.Error.Length == 0, result.ToString());
        Assert.Single(result.Output.Split('\n'), line => line.Contains("[Audio]", StringComparison.Ordinal));
        Assert.Contains(NoDeviceLine, result.Output);
    }
}

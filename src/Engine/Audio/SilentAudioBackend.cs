using System.Globalization;

namespace Engine.Audio;

/// <summary>
/// Makes no sound and writes down its calls, one line each ("play 1 beep 0.5 1 once"), for tests.
/// Decide: only the latest calls are kept (at least <see cref="Capacity"/>), so a long headless run does not grow the
/// record without end; older lines are dropped in one block once twice that many are written.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public const int Capacity = 1024;

    private readonly Record _calls = new();

    public IReadOnlyList<string> Calls => _calls.Lines;

    public void Clear() => _calls.Clear();

    public bool Initialize()
    {
        _calls.Add("init");
        return false;
    }

    public void Shutdown() => _calls.Add("shutdown");

    public void LoadClip(AudioClip clip) => _calls.Add($"load {clip.Name}");

    public void UnloadClip(AudioClip clip) => _calls.Add($"unload {clip.Name}");

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) =>
        _calls.Add(string.Create(CultureInfo.InvariantCulture, $"play {voice} {clip.Name} {volume} {pitch} {(loop ? "loop" : "once")}"));

    public void Stop(int voice) => _calls.Add($"stop {voice}");

    public void Pause(int voice) => _calls.Add($"pause {voice}");

    public void Resume(int voice) => _calls.Add($"resume {voice}");

    public void SetVolume(int voice, float volume) => _calls.Add(string.Create(CultureInfo.InvariantCulture, $"volume {voice} {volume}"));

    public void SetPitch(int voice, float pitch) => _calls.Add(string.Create(CultureInfo.InvariantCulture, $"pitch {voice} {pitch}"));

    public void SetMasterVolume(float volume) => _calls.Add(string.Create(CultureInfo.InvariantCulture, $"master {volume}"));

    public void Update() { }

    /// <summary>The written-down lines, trimmed to the latest <see cref="Capacity"/> when twice as many pile up.</summary>
    private sealed class Record
    {
        public readonly List<string> Lines = new();

        public void Add(string line)
        {
            if (Lines.Count >= 2 * Capacity) Lines.RemoveRange(0, Lines.Count - Capacity + 1);
            Lines.Add(line);
        }

        public void Clear() => Lines.Clear();
    }
}

using System.Globalization;

namespace Engine.Audio;

/// <summary>
/// Makes no sound and writes down its calls, one line each ("play 1 beep 0.5 1 once"), for tests.
/// Decide: only the latest calls are kept (at least <see cref="Capacity"/>), so a long headless run does not grow the
/// record without end; older lines are dropped in one block once twice that many are written.
/// Decide: a call is kept as its values and written out as text only when <see cref="Calls"/> is read (the text is
/// kept until the next call), so a headless run that nobody reads makes no garbage per sound.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public const int Capacity = 1024;

    private readonly Record _calls = new();

    public IReadOnlyList<string> Calls => _calls.Lines;

    public void Clear() => _calls.Clear();

    public bool Initialize()
    {
        _calls.Add(new(Verb.Init));
        return false;
    }

    public void Shutdown() => _calls.Add(new(Verb.Shutdown));

    public void LoadClip(AudioClip clip) => _calls.Add(new(Verb.Load, Clip: clip.Name));

    public void UnloadClip(AudioClip clip) => _calls.Add(new(Verb.Unload, Clip: clip.Name));

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) =>
        _calls.Add(new(Verb.Play, voice, clip.Name, volume, pitch, loop));

    public void Stop(int voice) => _calls.Add(new(Verb.Stop, voice));

    public void Pause(int voice) => _calls.Add(new(Verb.Pause, voice));

    public void Resume(int voice) => _calls.Add(new(Verb.Resume, voice));

    public void SetVolume(int voice, float volume) => _calls.Add(new(Verb.Volume, voice, First: volume));

    public void SetPitch(int voice, float pitch) => _calls.Add(new(Verb.Pitch, voice, First: pitch));

    public void SetMasterVolume(float volume) => _calls.Add(new(Verb.Master, First: volume));

    public void Update() { }

    private enum Verb
    {
        Init,
        Shutdown,
        Load,
        Unload,
        Play,
        Stop,
        Pause,
        Resume,
        Volume,
        Pitch,
        Master,
    }

    /// <summary>One call's values; <see cref="ToString"/> is its line.</summary>
    private readonly record struct Call(Verb Verb, int Voice = 0, string? Clip = null, float First = 0f, float Second = 0f, bool Loop = false)
    {
        public override string ToString() => Verb switch
        {
            Verb.Init => "init",
            Verb.Shutdown => "shutdown",
            Verb.Load => $"load {Clip}",
            Verb.Unload => $"unload {Clip}",
            Verb.Play => string.Create(CultureInfo.InvariantCulture, $"play {Voice} {Clip} {First} {Second} {(Loop ? "loop" : "once")}"),
            Verb.Stop => string.Create(CultureInfo.InvariantCulture, $"stop {Voice}"),
            Verb.Pause => string.Create(CultureInfo.InvariantCulture, $"pause {Voice}"),
            Verb.Resume => string.Create(CultureInfo.InvariantCulture, $"resume {Voice}"),
            Verb.Volume => string.Create(CultureInfo.InvariantCulture, $"volume {Voice} {First}"),
            Verb.Pitch => string.Create(CultureInfo.InvariantCulture, $"pitch {Voice} {First}"),
            _ => string.Create(CultureInfo.InvariantCulture, $"master {First}"),
        };
    }

    /// <summary>The written-down calls, trimmed to the latest <see cref="Capacity"/> when twice as many pile up.</summary>
    private sealed class Record
    {
        // Room for the most it ever holds, so a long run never grows it again.
        private readonly List<Call> _calls = new(2 * Capacity);
        private List<string>? _lines;

        /// <summary>The calls as lines; the same list until the next call or clear.</summary>
        public IReadOnlyList<string> Lines
        {
            get
            {
                if (_lines is not null) return _lines;
                var lines = new List<string>(_calls.Count);
                foreach (var call in _calls) lines.Add(call.ToString());
                return _lines = lines;
            }
        }

        public void Add(Call call)
        {
            if (_calls.Count >= 2 * Capacity) _calls.RemoveRange(0, _calls.Count - Capacity + 1);
            _calls.Add(call);
            _lines = null;
        }

        public void Clear()
        {
            _calls.Clear();
            _lines = null;
        }
    }
}

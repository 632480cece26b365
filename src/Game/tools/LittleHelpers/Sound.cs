using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Tweening;

namespace QueltCore.Tools.LittleHelpers;

/// <summary>
/// A clip with a random volume and pitch per play and an optional minimum gap between plays. Without a source of
/// its own it plays one-shots, so quick repeats overlap. The first play is never held back by the gap.
/// </summary>
public sealed class Sound
{
    public AudioClip? clip;
    public bool globalOff;
    public float volumeMin = 1f, volumeMax = 1f;
    public float pitchMin = 1f, pitchMax = 1f;
    public float delayBetweenPlays;

    internal float _lastTimePlayed;
    internal AudioSource? _source;
    internal bool _ownSource;
    private bool _playedSinceLoad;

    public Sound() => OnEnable();

    public AudioSource? source
    {
        get => _source;
        set
        {
            _source = value;
            _ownSource = true;
        }
    }

    public float volume => Rand.Range(volumeMin, volumeMax);

    public float pitch => Rand.Range(pitchMin, pitchMax);

    /// <summary>Called when the asset is loaded: the play gap starts afresh.</summary>
    public void OnEnable()
    {
        _lastTimePlayed = 0f;
        _playedSinceLoad = false;
    }

    public void SetVolume(float value) => SetVolume(value, value);

    public void SetVolume(float min, float max)
    {
        volumeMin = min;
        volumeMax = max;
    }

    public void SetPitch(float value) => SetPitch(value, value);

    public void SetPitch(float min, float max)
    {
        pitchMin = min;
        pitchMax = max;
    }

    public void UpdateParams()
    {
        if (!HasSource()) return;
        _source!.Clip = clip;
        _source.Volume = volume;
        _source.Pitch = pitch;
    }

    public void Play()
    {
        if (delayBetweenPlays > 0f)
        {
            float now = Time.ScaledTime;
            if (_playedSinceLoad && now - _lastTimePlayed < delayBetweenPlays) return;
            _lastTimePlayed = now;
            _playedSinceLoad = true;
        }
        if (!HasSource()) return;
        UpdateParams();
        if (globalOff)
        {
            Log.Info("Warning! You are trying to play sound with globalOff.");
            return;
        }
        if (_ownSource) _source!.Play();
        else _source!.PlayOneShot(clip);
    }

    /// <summary>max(amount, 1) plays, <paramref name="delayBetween"/> real seconds apart; they die with the source.</summary>
    public void Play(int amount, float delayBetween)
    {
        if (globalOff || !HasSource()) return;
        var host = _source!.GameObject;
        int count = Math.Max(amount, 1);
        for (int k = 0; k < count; k++)
            Tween.DelayedCall(k * delayBetween, Play, unscaled: true).SetLink(host);
    }

    public void PlayDelayed(float delay)
    {
        if (!HasSource()) return;
        _source!.Clip = clip;
        _source.PlayDelayed(delay);
    }

    private bool HasSource()
    {
        if (_source) return true;
        Log.Warning($"[Sound] No audio source to play \"{clip?.Name}\".");
        return false;
    }
}

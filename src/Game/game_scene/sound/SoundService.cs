using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Sound;

/// <summary>
/// The level's one-shot sounds: each play takes a <see cref="SoundObject"/> from <see cref="Pool"/>, gives its source
/// the clip of the sound, renames the object after the clip and plays it at the volume, and hands the object back
/// after the clip's length counted on unscaled time, so slow motion never keeps a sound out of the pool. One
/// instance for the project; its pool items live under the scene group "SFX" (<see cref="GroupName"/>).
/// A sound without a clip in <see cref="SoundData"/> is logged once per sound as a warning and plays nothing.
/// Playing allocates nothing once every pooled object has played once.
/// </summary>
public class SoundService : ISoundService
{
    public const string GroupName = "SFX";
    public const int InitialPoolSize = 10;

    [Inject] private SoundData _soundData = null!;
    [Inject] private Pool _pool = null!;

    private readonly HashSet<SoundType> _missingLogged = new();

    /// <summary>The group the pooled sound objects were made under; none before the pool made one.</summary>
    public Transform? soundsHolder => _pool.holder;

    /// <summary>Binds the service and its pool: <see cref="InitialPoolSize"/> objects made from the sound data's template under "SFX".</summary>
    public static void Install(DiContainer container, SoundData soundData)
    {
        ArgumentNullException.ThrowIfNull(container);
        var template = soundData.Prefab ?? throw new ArgumentException("Give the sound data a sound object template (_prefab).", nameof(soundData));
        container.Bind<ISoundService>().To<SoundService>().AsSingle();
        container.BindMemoryPool<SoundObject, Pool>().WithInitialSize(InitialPoolSize)
            .FromComponentInNewPrefab(template).UnderTransformGroup(GroupName);
    }

    public void PlaySound(SoundType soundType, float volume, Transform? location = null)
    {
        if (!_soundData.Clips.TryGetValue(soundType, out var clip) || clip is null)
        {
            if (_missingLogged.Add(soundType)) Log.Warning($"[SoundService] No clip for {soundType}; the sound is not played.");
            return;
        }
        var sound = _pool.Spawn();
        sound.SetPlaying(soundType);
        var source = sound.Source;
        source.Clip = clip;
        source.Play();
        sound.GameObject.Name = clip.Name;
        source.Volume = volume;
        Tween.DelayedCall(clip.Length, sound.ReturnToPool(this), unscaled: true).SetLink(sound.GameObject);
        if (location) sound.Transform.Position = location!.Position;
    }

    /// <summary>Returns the sound object of <paramref name="source"/> to the pool, stopping it; a source whose object is not out of the pool is ignored.</summary>
    public void Despawn(SoundType type, AudioSource source)
    {
        if (!source) return;
        var sound = source.GetComponent<SoundObject>();
        if (sound is null || !_pool.IsOut(sound)) return;
        _pool.Despawn(sound);
    }

    /// <summary>
    /// Sound objects. An idle object stays active with its source stopped: switching objects on and off costs the
    /// engine's hierarchy work (and memory) on every sound, and a stopped source does nothing.
    /// </summary>
    public class Pool : MemoryPool<SoundObject>
    {
        private readonly HashSet<SoundObject> _out = new();

        public Transform? holder { get; private set; }

        public bool IsOut(SoundObject sound) => _out.Contains(sound);

        protected override void OnCreated(SoundObject item)
        {
            item.Source.Stop();
            holder ??= item.Transform.Parent;
        }

        protected override void OnSpawned(SoundObject item) => _out.Add(item);

        protected override void OnDespawned(SoundObject item)
        {
            _out.Remove(item);
            item.Source.Stop();
        }
    }
}

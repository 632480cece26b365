using Engine.Injection;
using GameCore.GameScene.Configs;

namespace Game.Tests.GameScenePlay;

/// <summary>
/// Shortens the shipped level for a scripted run, on the very data instances the loaded scene resolves, and puts
/// every value back on dispose (the content lives for the whole test process). The waves before the boss last
/// <c>leadWaveSeconds</c> each instead of half a minute or more, so the boss comes within seconds; the start gun's
/// damage per shot is multiplied by <c>gunDamageFactor</c>, so a lone character brings the boss down in seconds
/// instead of the minute a full arsenal needs; a countdown, when given, replaces the shipped one. Everything else
/// (enemies, the boss wave, drops) is as shipped. <see cref="Apply"/> runs once the scene is loaded and before the
/// first wave starts; the values are read live by the waves, the gun and the extraction.
/// </summary>
public sealed class LevelPlayTuning(float leadWaveSeconds, float gunDamageFactor, float? countdownSeconds = null) : IDisposable
{
    private List<WaveDataStruct>? _waves;
    private WaveDataStruct[] _wavesBefore = [];
    private WeaponDataBase? _gun;
    private float _gunDamageBefore;
    private ExtractorData? _extractor;
    private float _countdownBefore;

    /// <summary>The countdown in play from the boss's death to the ship's departure.</summary>
    public float ExtractionSeconds => _extractor?.ExtractioinTime ?? throw new InvalidOperationException("Apply the tuning first.");

    public void Apply(DiContainer scene)
    {
        if (_waves is not null) return;
        _waves = scene.Resolve<EnemyWavesDatabase>().WavesConfigs[0].Waves;
        _wavesBefore = _waves.ToArray();
        for (int i = 0; i < _waves.Count && !_waves[i].WithBoss; i++)
            _waves[i] = _waves[i] with { WaveDuration = leadWaveSeconds };
        _gun = scene.Resolve<WeaponOpenDatabase>().WeaponOpenLevelData[0].StartWeapon!;
        _gunDamageBefore = _gun._damage;
        _gun._damage *= gunDamageFactor;
        _extractor = scene.Resolve<ExtractorData>();
        _countdownBefore = _extractor._extractioinTime;
        if (countdownSeconds is { } countdown) _extractor._extractioinTime = countdown;
    }

    public void Dispose()
    {
        if (_waves is not null)
            for (int i = 0; i < _wavesBefore.Length; i++) _waves[i] = _wavesBefore[i];
        if (_gun is not null) _gun._damage = _gunDamageBefore;
        if (_extractor is not null) _extractor._extractioinTime = _countdownBefore;
    }
}

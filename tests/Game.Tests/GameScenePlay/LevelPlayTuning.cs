using GameCore.GameScene.Configs;
using QueltCore.Content.GameScene;
using QueltCore.Content.LevelScene;

namespace Game.Tests.GameScenePlay;

/// <summary>
/// Shortens the shipped level for a scripted run, on the very content instances the scene reads, and puts every
/// value back on dispose (the content lives for the whole test process). The waves before the boss last
/// <paramref name="leadWaveSeconds"/> each instead of half a minute or more, so the boss comes within seconds; the
/// start gun's damage per shot is multiplied by <paramref name="gunDamageFactor"/>, so a lone character brings the
/// boss down in seconds instead of the minute a full arsenal needs; a countdown, when given, replaces the shipped
/// one. Everything else (enemies, the boss wave, drops) is as shipped.
/// </summary>
public sealed class LevelPlayTuning : IDisposable
{
    private readonly List<WaveDataStruct> _waves;
    private readonly WaveDataStruct[] _wavesBefore;
    private readonly WeaponDataBase _gun;
    private readonly float _gunDamageBefore;
    private readonly ExtractorData _extractor;
    private readonly float _countdownBefore;

    /// <param name="countdownSeconds">The extraction countdown; none keeps the shipped one.</param>
    public LevelPlayTuning(float leadWaveSeconds, float gunDamageFactor, float? countdownSeconds = null)
    {
        GameSceneBuilder.Register();
        var assets = GameSceneContent.Registered!.Assets;
        _waves = assets.enemyWavesDatabase.WavesConfigs[0].Waves;
        _wavesBefore = _waves.ToArray();
        for (int i = 0; i < _waves.Count && !_waves[i].WithBoss; i++)
            _waves[i] = _waves[i] with { WaveDuration = leadWaveSeconds };
        _gun = assets.weapons.Burst;
        _gunDamageBefore = _gun._damage;
        _gun._damage *= gunDamageFactor;
        _extractor = assets.extractorData;
        _countdownBefore = _extractor._extractioinTime;
        if (countdownSeconds is { } countdown) _extractor._extractioinTime = countdown;
    }

    /// <summary>The countdown in play from the boss's death to the ship's departure.</summary>
    public float ExtractionSeconds => GameSceneContent.Registered!.Assets.extractorData.ExtractioinTime;

    /// <summary>Index of the boss wave: the waves completed when the boss comes.</summary>
    public int BossWave => _waves.FindIndex(w => w.WithBoss);

    public void Dispose()
    {
        for (int i = 0; i < _wavesBefore.Length; i++) _waves[i] = _wavesBefore[i];
        _gun._damage = _gunDamageBefore;
        _extractor._extractioinTime = _countdownBefore;
    }
}

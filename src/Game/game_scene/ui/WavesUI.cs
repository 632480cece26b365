using Engine.Injection;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Configs;
using QueltCore.Game.Core;

namespace GameCore.GameScene.UI;

/// <summary>
/// The waves' progress: a bar that fills linearly over the sum of the first waves config's durations, and one stage
/// mark per wave that takes <see cref="_stageStartSprite"/> when its wave starts, the previous stage crossed off.
/// Waves beyond the marks change nothing.
/// </summary>
public class WavesUI : InjCoreBehaviour
{
    public Slider _slider = null!;
    public List<Text> _stageTexts = new();
    public List<Image> _stageSprites = new();
    public List<Image> _crosses = new();
    public Sprite? _stageStartSprite;

    [Inject] private ILevelUiWaves _wavesController = null!;
    [Inject] private EnemyWavesDatabase _enemyWavesDatabase = null!;

    public override void Construct()
    {
        _wavesController.OnWaveStart.On(StartWave);
        float total = 0f;
        if (_enemyWavesDatabase.WavesConfigs.Count > 0)
            foreach (var wave in _enemyWavesDatabase.WavesConfigs[0].Waves) total += wave.WaveDuration;
        _slider.Value = 0f;
        _slider.TweenValue(1f, total).SetEase(Ease.Linear).SetLink(GameObject);
        StartWave(0);
    }

    public void StartWave(int wave)
    {
        if (wave < 0 || wave >= _stageTexts.Count) return;
        if (wave < _stageSprites.Count && _stageStartSprite) _stageSprites[wave].Sprite = _stageStartSprite;
        if (wave > 0 && wave - 1 < _crosses.Count) _crosses[wave - 1].GameObject.SetActive(true);
    }
}

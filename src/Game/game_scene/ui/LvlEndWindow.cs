using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Rewards;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.SaveProperties.Api;

namespace GameCore.GameScene.UI;

/// <summary>
/// The level's end: on the extraction's success (after <see cref="SuccessDelay"/> s of real time), its failure or the
/// player's death it shows the matching banner, slows the game to <see cref="SlowScale"/>, fades in the backdrop,
/// unfolds the statistics (level, damage, kills, collected products) and credits <see cref="LvlEndMoney"/> once;
/// the continue button, after <see cref="ContinueDelay"/> s, returns to the menu. Only the level's first outcome
/// runs: a failure or death after a success (or the other way round) changes nothing. From the outcome on, the level's
/// rewards leave time to this window. Its tweens end with its object.
/// </summary>
public class LvlEndWindow : InjCoreBehaviour
{
    public const int InitOrder = 10000;
    public const float SuccessDelay = 1.5f;
    public const float SlowScale = 0.05f;
    public const float SlowSeconds = 1f;
    public const float ContinueDelay = 2f;

    public Transform _lvlCompleteHolder = null!;
    public Transform _lvlFailHolder = null!;
    public Transform _statsHolder = null!;
    public Button _continueBtn = null!;
    public CanvasGroup _tint = null!;
    public Text _levelText = null!;
    public Text _dmgText = null!;
    public Text _killsText = null!;
    public GameObject _moneyHolder = null!;
    public Text _moneyText = null!;
    public string _moneyFormat = "{0}";
    public List<ResourceCell> _resourceCells = new();

    [Inject] private ExtractionController _exctractionController = null!;
    [Inject] private ILevelUiPlayer _player = null!;
    [Inject] private InitializeInOrderController _initializeInOrderController = null!;
    [Inject] private ExperienceController _experienceController = null!;
    [Inject] private GameStatsCollectController _statsCollectController = null!;
    [Inject] private SavesController _savesController = null!;
    [Inject] private ILevelUiWaves _wavesController = null!;
    [Inject] private MenuSceneExit _exit = null!;
    [Inject(Optional = true)] private LvlRewardController? _rewards = null;

    private LvlEndOutcome _outcome;

    public LvlEndOutcome Outcome => _outcome;

    /// <summary>The soft currency this window credited, 0 until the statistics show.</summary>
    public int Credited { get; private set; }

    public override void Construct() => _initializeInOrderController.Add(Init, InitOrder, true);

    public void Init()
    {
        _exctractionController.OnExtractionSucces.Once(LvlSucces);
        _exctractionController.OnExtractionFailed.Once(LvlFail);
        _continueBtn.OnClick.AddListener(LoadMenuScene);
        _player.Receiver.OnDeath.Once(LvlFail);
        _tint.GameObject.SetActive(false);
        _lvlCompleteHolder.GameObject.SetActive(false);
        _lvlFailHolder.GameObject.SetActive(false);
        _continueBtn.GameObject.SetActive(false);
        _statsHolder.GameObject.SetActive(false);
    }

    public void LvlSucces()
    {
        if (!End(LvlEndOutcome.Won)) return;
        Tween.DelayedCall(SuccessDelay, () => Show(_lvlCompleteHolder), true).SetLink(GameObject);
    }

    public void LvlFail()
    {
        if (!End(LvlEndOutcome.Lost)) return;
        Show(_lvlFailHolder);
    }

    public void ShowStats(bool isWin)
    {
        _statsHolder.GameObject.SetActive(true);
        _statsHolder.LocalScale = Vector3.Zero;
        // Scaled: it unfolds slowly while the game is slowed down.
        _statsHolder.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetLink(GameObject);
        _levelText.Value = _experienceController.CurLvl.ToString();
        _dmgText.Value = ((int)_statsCollectController.Dmg).ToString();
        _killsText.Value = _statsCollectController.KilledAmount.ToString();
        var collected = _statsCollectController.CollectedProducts;
        foreach (var cell in _resourceCells)
            cell.Init(cell.Config is null ? 0 : collected.GetValueOrDefault(cell.Config.id));
        int money = LvlEndMoney.For(_wavesController.CurWave);
        _moneyHolder.SetActive(money > 0);
        if (money <= 0) return;
        _savesController.Money.Add(money);
        Credited = money;
        _moneyText.Value = string.Format(_moneyFormat, money);
    }

    public void ShowTint()
    {
        _tint.GameObject.SetActive(true);
        _tint.Alpha = 0f;
        _tint.TweenFade(1f, 0.5f).SetUpdate(true).SetLink(GameObject);
    }

    public void ShowContinueBtn()
    {
        var button = _continueBtn.Transform;
        button.GameObject.SetActive(true);
        button.LocalScale = Vector3.Zero;
        button.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(ContinueDelay).SetUpdate(true).SetLink(GameObject);
    }

    /// <summary>Ramps the time scale to <see cref="SlowScale"/> over <see cref="SlowSeconds"/> s of real time, the fixed step following.</summary>
    public static void SlowDownTime() =>
        LevelTime.Ramp(SlowScale, SlowSeconds);

    public void LoadMenuScene() => _exit.Leave();

    /// <summary>The one transition out of play; false when the level already ended.</summary>
    private bool End(LvlEndOutcome outcome)
    {
        if (_outcome != LvlEndOutcome.Playing) return false;
        _outcome = outcome;
        _rewards?.EndLevel();
        return true;
    }

    private void Show(Transform banner)
    {
        banner.GameObject.SetActive(true);
        banner.LocalScale = Vector3.Zero;
        banner.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true).SetLink(GameObject);
        SlowDownTime();
        ShowTint();
        ShowContinueBtn();
        ShowStats(_outcome == LvlEndOutcome.Won);
    }

}

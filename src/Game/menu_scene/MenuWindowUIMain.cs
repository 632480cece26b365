using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Spine;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;

namespace GameCore.Menu;

/// <summary>
/// The menu's main window: the soft-currency balance, stage and character levels, the level slider, energy with its
/// refill countdown and the pulsing play button. Its texts are set once by the ordered start (order
/// <see cref="InitOrder"/>), the balance again after each upgrade purchase and the energy when the countdown ends.
/// Play spends energy and runs, on the project's routine runner (it outlives the menu), the road "LoadScene" →
/// unload the menu → the scene of the chosen floor ("GameScene" for a planet; made the active scene, so what the level
/// makes at run time is the level's).
/// Decide: play runs once per menu: a second press before the menu is gone, from the button or a call, does nothing,
/// and the button stays off whatever the carousel asks afterwards.
/// Decide: the countdown also refreshes the energy texts when the amount changed under it (a refill lands on the
/// same frame its countdown restarts, so a countdown of 0 may never be seen), and when the refill stops.
/// </summary>
public class MenuWindowUIMain : MenuWindowUIBase
{
    public const int InitOrder = 10000;
    public const string LoadSceneName = QCStr.LoadScene;
    public const string GameSceneName = QCStr.GameScene;
    public const float PulseScale = 1.1f;
    public const float PulseSeconds = 1f;
    public const float SettleSeconds = 0.1f;

    public Button _playBtn = null!;
    public Text _softCurrencyText = null!;
    public Text _stageLevelText = null!;
    public string _stageLevelFormat = "{0}";
    public Transform _btnHolder = null!;
    public Text _charLvlText = null!;
    public string _charLvlFormat = "{0}";
    public Slider _levelSlider = null!;
    public Text _energyAmountText = null!;
    public Text _energyRefilltimeText = null!;

    /// <summary>Runs the countdown: the window's parent, which stays active while tabs hide this window. This window when none is set.</summary>
    public Behaviour? _refillRoutineHost;

    [Inject] private SavesController _savesController = null!;
    [Inject] private GlobalExperienceController _experienceController = null!;
    [Inject] private InitializeInOrderController _initializeInOrderController = null!;
    [Inject] private EnergyController _energyController = null!;
    [Inject] private EnergyData _energyData = null!;
    [Inject] private CoroutineRunner _runner = null!;
    [Inject] public UpgradesController upgradesController = null!;
    [Inject(Optional = true)] private IHapticService? _haptic = null;
    [Inject(Optional = true)] private GameSaveData? _gameSaveData = null;

    private Coroutine? _refillDisplay;
    private Behaviour? _refillDisplayHost;
    private int _shownEnergy;
    private bool _leaving;
    private bool _initialized;
    // What the floor carousel last allowed: a refreshed energy display must not turn play on for a locked floor.
    private bool _startAllowed = true;

    /// <summary>True once the ordered start has filled the window.</summary>
    public bool initialized => _initialized;

    public override void Construct() => _initializeInOrderController.Add(Init, InitOrder, true);

    public void Init()
    {
        _playBtn.OnClick.AddListener(LoadGameScene);
        UpdMoney();
        _stageLevelText.Value = string.Format(CultureInfo.InvariantCulture, _stageLevelFormat, _savesController.StageLvl.value);
        _charLvlText.Value = string.Format(CultureInfo.InvariantCulture, _charLvlFormat, _experienceController.GetCurLvl());
        _levelSlider.Value = _experienceController.GetCurLvlExpPercent();
        ActualizeEnergyInfo();
        upgradesController.OnUpgrade.On(UpdMoney);
        _initialized = true;
    }

    public void UpdMoney() => _softCurrencyText.Value = _savesController.Money.value.ToString(CultureInfo.InvariantCulture);

    public void ActualizeEnergyInfo()
    {
        _shownEnergy = _energyController.EnergyAmount;
        _energyAmountText.Value = $"{_shownEnergy}/{_energyData.MaxEnergy}";
        StopRefillDisplay();
        if (_energyController.IsRefillProcess)
        {
            _energyRefilltimeText.GameObject.SetActive(true);
            _refillDisplayHost = _refillRoutineHost ? _refillRoutineHost! : this;
            _refillDisplay = _refillDisplayHost.StartCoroutine(_RefillDisplay());
        }
        else _energyRefilltimeText.GameObject.SetActive(false);
        ToggleStartBtn(_startAllowed);
    }

    public void ToggleStartBtn(bool enable)
    {
        _startAllowed = enable;
        _btnHolder.KillTweens();
        if (!enable || _leaving)
        {
            _playBtn.Interactable = false;
            _btnHolder.TweenScale(1f, SettleSeconds).SetEase(Ease.OutSine).SetLink(GameObject);
            return;
        }
        _playBtn.Interactable = _energyController.EnergyAmount >= _energyData.BattleCost;
        if (_btnHolder.LocalScale == System.Numerics.Vector3.One) Pulse();
        else _btnHolder.TweenScale(1f, SettleSeconds).SetEase(Ease.OutSine).SetLink(GameObject).OnComplete(Pulse);
    }

    /// <summary>The play button's click: spends the level's energy and leaves for the level, once.</summary>
    public void LoadGameScene()
    {
        if (_leaving) return;
        _leaving = true;
        _playBtn.Interactable = false;
        StopRefillDisplay();
        _energyController.StartBattle();
        _haptic?.LightImpact();
        _runner.Run(_PlayRoad(GameObject.Scene, ChosenScene()));
    }

    private void Pulse() =>
        _btnHolder.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject);

    private void StopRefillDisplay()
    {
        if (_refillDisplay is not null && _refillDisplayHost) _refillDisplayHost!.StopCoroutine(_refillDisplay);
        _refillDisplay = null;
    }

    private IEnumerator _RefillDisplay()
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            int left = _energyController.TimeUntilRefill;
            if (left <= 0 || _energyController.EnergyAmount != _shownEnergy || !_energyController.IsRefillProcess)
            {
                _refillDisplay = null;
                ActualizeEnergyInfo();
                yield break;
            }
            _energyRefilltimeText.Value = EnergyCountdownText.Format(left);
            yield return second;
        }
    }

    // The scene that plays the floor the carousel chose: the game scene for a planet, the bank scene for the bank.
    private string ChosenScene()
    {
        var id = _gameSaveData?.value.lastPlayedFloor;
        var floor = string.IsNullOrEmpty(id) ? null : GameplaySettings.def?.levelFloorGroup.GetBy(id!);
        return string.IsNullOrEmpty(floor?.scene) ? GameSceneName : floor!.scene;
    }

    private static IEnumerator _PlayRoad(Scene? menu, string scene)
    {
        yield return SceneManager.LoadSceneAsync(LoadSceneName, LoadSceneMode.Additive);
        if (menu is { IsLoaded: true }) yield return SceneManager.UnloadSceneAsync(menu);
        var game = SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
        yield return game;
        if (game.Scene is { IsLoaded: true } level) SceneManager.SetActiveScene(level);
    }
}

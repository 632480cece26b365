using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Spine;
using QueltCore.Game.Core;

namespace GameCore.Menu;

/// <summary>
/// The main window's floor carousel: a row of planets under <see cref="_scroll"/>, moved by the arrow buttons and by
/// horizontal drags longer than a fifteenth of the screen's width. Every move records the choice in the game record
/// (the floor id and its index), shows the stage and planet name, and on a planet past the highest unlocked floor
/// shows the lock, dims the planet and turns the play button off. Browsing onto locked planets is allowed.
/// Decide: the record names the floors by the ids in <see cref="_floorIds"/> (the level's floor group, so a floor
/// added there appears here as another planet); "Level{n}" only for a planet without an id.
/// Decide: a planet marked in <see cref="_alwaysOpen"/> (the bank) is never locked, so it can be played from a fresh save.
/// Decide: the carousel starts on planet 0 and records it whole, the floor id and index 0, so the level started next
/// reports the number of the floor it plays (not the one last moved to in an earlier menu).
/// </summary>
public class PlanetsView : InjCoreBehaviour, IDragHandler, IEndDragHandler
{
    public const float DragScreenFraction = 15f;
    public const float ButtonPulse = 1.2f;
    public const float ButtonPulseSeconds = 0.05f;
    public const float LockedPlanetAlpha = 0.5f;
    public const float LockedShineAlpha = 0.3f;

    public Button _btnLeft = null!;
    public Button _btnRight = null!;
    public float _planetViewOffset = -600f;
    public float _startOffset;
    public RectTransform _scroll = null!;
    public float _moveTime = 0.35f;
    public List<string> _planetNames = new();
    public List<string> _floorIds = new();

    /// <summary>Per planet, whether it is open whatever the floor progress (a floor not won to, as the bank).</summary>
    public List<bool> _alwaysOpen = new();
    public List<Image> _planetShines = new();
    public List<Image> _planets = new();
    public Text _nameTxt = null!;
    public Text _stageTxt = null!;
    public string _stageFormat = "{0}";
    public GameObject _locked = null!;
    public MenuWindowUIMain _menuWindow = null!;

    [Inject] private GameSaveData _gameSaveData = null!;

    private float _dragThreshold;
    private PlanetCarousel _carousel = null!;
    private Vector3 _btnLeftStartscale;
    private Vector3 _btnRightStartScale;

    public int curPlanet => _carousel.current;

    public float dragThreshold => _dragThreshold;

    public override void Construct()
    {
        _carousel = new PlanetCarousel(Math.Max(1, _planetShines.Count));
        var record = _gameSaveData.value;
        record.lastPlayedFloor = FloorId(0);
        record.targetLvlIndex = 0;
        _btnLeft.OnClick.AddListener(MoveLeft);
        _btnRight.OnClick.AddListener(MoveRight);
        _dragThreshold = Screen.Width / DragScreenFraction;
        _btnLeftStartscale = _btnLeft.Transform.LocalScale;
        _btnRightStartScale = _btnRight.Transform.LocalScale;
        _locked.SetActive(false);
        _btnLeft.Interactable = false;
        _btnRight.Interactable = !_carousel.isLast;
        ShowTexts();
    }

    public void MoveRight() => Move(+1);

    public void MoveLeft() => Move(-1);

    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData)
    {
        int step = PlanetCarousel.DragStep(eventData.Position.X - eventData.PressPosition.X, _dragThreshold);
        if (step > 0) MoveRight();
        else if (step < 0) MoveLeft();
    }

    public void MovePlanets()
    {
        _scroll.Transform.KillTweens();
        _scroll.Transform.TweenLocalMove(new Vector3(_startOffset + _planetViewOffset * _carousel.current, 0f, 0f), _moveTime).SetEase(Ease.InOutSine).SetLink(GameObject);
        var record = _gameSaveData.value;
        record.lastPlayedFloor = FloorId(_carousel.current);
        record.targetLvlIndex = _carousel.current;
        ShowTexts();
    }

    public void ToggleShine(bool isEnable)
    {
        if (_carousel.current < _planetShines.Count)
            Fade(_planetShines[_carousel.current], isEnable ? 1f : 0f);
    }

    public void SwitchLocked()
    {
        int i = _carousel.current;
        bool locked = !(i < _alwaysOpen.Count && _alwaysOpen[i]) && _carousel.IsLocked(_gameSaveData.value.maxPossiblePlayerFloor);
        _locked.SetActive(locked);
        _menuWindow.ToggleStartBtn(!locked);
        if (i < _planets.Count) Fade(_planets[i], locked ? LockedPlanetAlpha : 1f);
        if (i < _planetShines.Count) Fade(_planetShines[i], locked ? LockedShineAlpha : 1f);
    }

    private void Move(int direction)
    {
        bool atEnd = direction > 0 ? _carousel.isLast : _carousel.isFirst;
        if (atEnd)
        {
            MovePlanets();
            return;
        }
        ToggleShine(false);
        var button = direction > 0 ? _btnRight : _btnLeft;
        PulseButton(button.Transform, direction > 0 ? _btnRightStartScale : _btnLeftStartscale);
        if (direction > 0) _carousel.MoveRight();
        else _carousel.MoveLeft();
        MovePlanets();
        _btnRight.Interactable = !_carousel.isLast;
        _btnLeft.Interactable = !_carousel.isFirst;
        ToggleShine(true);
        SwitchLocked();
    }

    private void PulseButton(Transform button, Vector3 startScale)
    {
        button.KillTweens();
        var sequence = Tween.Sequence().SetLink(GameObject);
        sequence.Append(button.TweenScale(startScale * ButtonPulse, ButtonPulseSeconds).SetEase(Ease.OutSine));
        sequence.Append(button.TweenScale(startScale, ButtonPulseSeconds).SetEase(Ease.InSine));
    }

    private void Fade(Image image, float alpha)
    {
        Tween.Kill(image);
        image.TweenFade(alpha, _moveTime).SetEase(Ease.InOutSine).SetId(image).SetLink(GameObject);
    }

    private void ShowTexts()
    {
        int i = _carousel.current;
        _stageTxt.Value = string.Format(CultureInfo.InvariantCulture, _stageFormat, i + 1);
        _nameTxt.Value = i < _planetNames.Count ? _planetNames[i] : "";
    }

    private string FloorId(int index) =>
        index < _floorIds.Count && !string.IsNullOrEmpty(_floorIds[index]) ? _floorIds[index] : $"Level{index + 1}";
}

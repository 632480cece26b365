using Engine.Events;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Views.UI.Windows;

/// <summary>
/// The game's info: application version, privacy policy and data settings links. It fades in and out on real time
/// and closes on a primary tap on its overlay (not on its buttons) once fully visible; it is destroyed after hiding.
/// A show while shown and a hide while hidden are ignored.
/// </summary>
public class GameInfoWindow : UIWindow, IPointerClickHandler
{
    public const float FadeDuration = 0.5f;

    public Engine.Core.GameObject _overlay = null!;
    public Button _btnPrivacyPolicy = null!;
    public Button _btnDataSettings = null!;
    public Text _txtAppVersion = null!;

    [Inject(Optional = true)] public IPrivacyPolicyCommand? privacyPolicyCommand { get; private set; }
    [Inject(Optional = true)] public IDataSettingsCommand? dataSettingsCommand { get; private set; }

    private CanvasGroup? _canvasGroupCached;

    public CanvasGroup canvasGroup => _canvasGroupCached ??= GameObject.GetComponent<CanvasGroup>()!;

    public override void Init()
    {
        _txtAppVersion.Value = AppVersion.version;
        _btnPrivacyPolicy.GameObject.SetActive(privacyPolicyCommand is not null);
        _btnPrivacyPolicy.OnClick.AddListener(() => privacyPolicyCommand?.OpenPrivacy());
        _btnDataSettings.GameObject.SetActive(dataSettingsCommand is not null && dataSettingsCommand.IsDataSettingsAvailable());
        _btnDataSettings.OnClick.AddListener(() => dataSettingsCommand?.OpenDataSettings());
        canvasGroup.Alpha = 0f;
    }

    public override void Show(float delay)
    {
        if (shown) return;
        shown = true;
        onShowStart.Dispatch(this);
        var seq = NewSequence(delay);
        seq.AppendCallback(() => GameObject.SetActive(true));
        seq.Append(canvasGroup.TweenFade(1f, FadeDuration));
        seq.OnComplete(() => onShowComplete.Dispatch(this));
    }

    public override void Hide(float delay)
    {
        if (!shown) return;
        shown = false;
        onHideStart.Dispatch(this);
        var seq = NewSequence(delay);
        seq.AppendCallback(() => GameObject.SetActive(true));
        seq.Append(canvasGroup.TweenFade(0f, FadeDuration));
        seq.OnComplete(() =>
        {
            onHideComplete.Dispatch(this);
            Destroy(0f);
        });
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != InputButton.Left || canvasGroup.Alpha < 1f) return;
        if (eventData.PointerCurrentRaycast.GameObject != _overlay) return;
        Hide();
    }

    private Sequence NewSequence(float delay)
    {
        Tween.Kill(this);
        return Tween.Sequence().SetId(this).SetLink(GameObject).SetUpdate(true).AppendInterval(delay);
    }
}

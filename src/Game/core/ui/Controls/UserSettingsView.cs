/*
 * Wires the three switches and the info button to the injected settings in Init, then places the
 * content and leaves the object inactive. Show and Hide later slide the content and switch the
 * object on or off, with the inherited shown flag turning repeated calls into no-ops. Both tag
 * their tween with this view, so either one can interrupt the other midway.
 */
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.Controls.SwitchButtons;
using QueltCore.Game.Views.UI.Windows.Menus;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// The settings as a menu panel whose content slides down out of view and back. It raises no window signals and
/// is never destroyed; the show delay is ignored. The hidden position is the content's height plus a margin.
/// </summary>
public class UserSettingsView : UIMenuWindow
{
    public const float HiddenMargin = 10f;
    public const float ShowDuration = 0.4f;
    public const float HideDuration = 0.25f;

    public RectTransform _content = null!;
    public SwitchButton _switchButtonMusic = null!;
    public SwitchButton _switchButtonSounds = null!;
    public SwitchButton _switchButtonHaptic = null!;
    public Button _btnInfo = null!;

    [Inject] public MusicEnabledSaveProperty musicEnabledSaveProperty { get; private set; } = null!;
    [Inject] public SoundsEnabledSaveProperty soundsEnabledSaveProperty { get; private set; } = null!;
    [Inject] public HapticEnabledSaveProperty hapticEnabledSaveProperty { get; private set; } = null!;
    [Inject(Optional = true)] public UIWindowFactory? windowFactory { get; private set; }
    [Inject(Optional = true)] public IPrivacyPolicyCommand? privacyPolicyCommand { get; private set; }
    [Inject(Optional = true)] public IButtonUiClickSfxPlayer? buttonUiClickSfxPlayer { get; private set; }
    [Inject(Optional = true)] public UserSettingsGCSModule? userSettings { get; private set; }

    /// <summary>
    /// Computed on each read, so Hide uses the content's height at that moment; a height of 600
    /// gives 610.
    /// </summary>
    public float hiddenY => _content.Rect.Height + HiddenMargin;

    public override void Init()
    {
        // Without a resolved module every availability test is false, which hides all three
        // switches and the info button.
        var module = UserSettingsModules.Resolve(userSettings);
        var sfx = buttonUiClickSfxPlayer;
        UserSettingsSwitch.Wire(_switchButtonMusic, module && module!.availableMusic.value, musicEnabledSaveProperty,
            hub.Get<QCSgnl.UserSettingsSignals.SwitchMusic>(), sfx);
        UserSettingsSwitch.Wire(_switchButtonSounds, module && module!.availableSounds.value, soundsEnabledSaveProperty,
            hub.Get<QCSgnl.UserSettingsSignals.SwitchSounds>(), sfx);
        UserSettingsSwitch.Wire(_switchButtonHaptic, module && module!.availableHaptic.value, hapticEnabledSaveProperty,
            hub.Get<QCSgnl.UserSettingsSignals.SwitchHaptic>(), sfx);

        _btnInfo.GameObject.SetActive(module && module!.availableGameInfo.value);
        _btnInfo.OnClick.AddListener(() =>
        {
            privacyPolicyCommand?.OpenPrivacy();
            sfx?.Play();
        });

        // The object is activated for the layout rebuild so that the height behind hiddenY is
        // current before the content is placed.
        GameObject.SetActive(true);
        LayoutRebuilder.ForceRebuildLayoutImmediate(_content);
        _content.AnchoredY = _activeAtStart ? 0f : hiddenY;
        GameObject.SetActive(false);
    }

    public override void Show(float delay)
    {
        if (shown) return;
        shown = true;
        // Stops a running hide, whose completion callback would otherwise deactivate the panel
        // just reopened.
        Tween.Kill(this);
        GameObject.SetActive(true);
        _content.TweenAnchorPosY(0f, ShowDuration).SetEase(Ease.OutBack).SetId(this).SetLink(GameObject).SetUpdate(true);
    }

    public override void Hide(float delay)
    {
        if (!shown) return;
        shown = false;
        Tween.Kill(this);
        // Deactivation waits for the slide to end, since doing it earlier would make the panel
        // vanish at once. SetUpdate(true) keeps the slide running while the game is paused.
        _content.TweenAnchorPosY(hiddenY, HideDuration).SetId(this).SetLink(GameObject).SetUpdate(true)
            .OnComplete(() => GameObject.SetActive(false));
    }
}

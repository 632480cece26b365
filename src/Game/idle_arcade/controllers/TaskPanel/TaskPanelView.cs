/*
 * Drives one task card from its model through tweens. SetModel comes first: it subscribes to the
 * model, and each change runs UpdateProgress, which moves the bar and then calls CheckDone; that
 * starts PlayDone the first time the model is found done. Show is a separate path that only plays
 * the entrance. The flags showed and isDonePlayed keep either sequence from being started twice.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.Core;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.TaskPanel;

/// <summary>
/// One task card: icon, description, progress bar and text, and a done mark. It follows its model's changes (animated
/// when the model asks), plays its entrance once on <see cref="Show"/> and its done sequence once when the model is
/// done, ending inactive.
/// </summary>
public class TaskPanelView : InjCoreBehaviour
{
    public Image? _imgIcon;
    public Text? _txtDescription;
    public Text? _txtProgress;
    public Slider _sliderProgress = null!;
    public Image? _imgDoneRect;
    public Image? _imgDoneCheck;
    public RectTransform? _eyeRect;

    public TaskPanelModel? model { get; private set; }
    public TheSignal onDone { get; } = new();
    public TheSignal onDoneComplete { get; } = new();
    public bool isDonePlayed { get; private set; }
    public bool isDoneComplete { get; private set; }
    public bool showed { get; private set; }

    public bool isDone => model?.isDone ?? false;

    private RectTransform rect => GetComponent<RectTransform>()!;

    /// <summary>
    /// Call it once per card, before Show: each call adds another click listener and another change
    /// subscription.
    /// </summary>
    public void SetModel(TaskPanelModel value)
    {
        model = value;
        var button = GetComponent<Button>();
        if (button is not null)
        {
            if (value.clickCallback is { } click) button.OnClick.AddListener(click);
            button.Interactable = value.clickCallback is not null;
        }
        // The animate flag is read at each change, so the owner can switch it while the card is
        // alive.
        value.onChange.On(_ => UpdateProgress(value.animateProgressOnUpdate));
        if (_imgIcon is not null && value.icon is not null) _imgIcon.Sprite = value.icon;
        if (_txtDescription is not null) _txtDescription.Value = value.description ?? "";
        UpdateProgress(false);
    }

    public void Show()
    {
        if (showed) return;
        showed = true;
        var home = rect.AnchoredPosition;
        // The card is moved 200 units off its resting place and scaled to zero before it is
        // activated, so it does not appear at home first. The entrance takes 2.5 s: 0.5 growing to
        // 1.5 times its size, 1.5 holding, 0.5 going home at normal size.
        rect.AnchoredPosition = home - new Vector2(0f, 200f);
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(true);
        Tween.Sequence().SetLink(GameObject)
            .Append(Transform.TweenScale(1.5f, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(1.5f)
            .Append(rect.TweenAnchorPos(home, 0.5f))
            .Join(Transform.TweenScale(1f, 0.5f));
    }

    private void UpdateProgress(bool animate)
    {
        // Stops the bar tween of an earlier change, which carries this id; the entrance sequence
        // has no id and keeps running.
        Tween.Kill(this);
        float target = model!.progress;
        // The animated path checks for done only when the bar arrives after 0.2 s, the direct path
        // at once; the text is refreshed immediately in both.
        if (animate)
            _sliderProgress.TweenValue(target, 0.2f).SetEase(Ease.Linear).SetId(this).SetLink(GameObject).OnComplete(CheckDone);
        else
        {
            _sliderProgress.Value = target;
            CheckDone();
        }
        RefreshProgressText();
    }

    private void RefreshProgressText()
    {
        if (_txtProgress is not null) _txtProgress.Value = model!.getProgressTextCallback();
    }

    private void CheckDone()
    {
        if (model!.isDone && !isDonePlayed) PlayDone();
    }

    private void PlayDone()
    {
        // Set before the dispatch, so a listener that changes the model again cannot start a
        // second done sequence.
        isDonePlayed = true;
        onDone.Dispatch();
        if (_imgDoneRect is not null)
        {
            var c = _imgDoneRect.Color;
            _imgDoneRect.Color = c with { A = 0f };
            _imgDoneRect.GameObject.SetActive(true);
        }
        var check = _imgDoneCheck is not null ? _imgDoneCheck.GetComponent<RectTransform>() : null;
        var checkTrs = _imgDoneCheck?.Transform;
        // The resting place is remembered because the mark starts 5 units off it at zero scale and
        // is tweened back below.
        var checkHome = check?.AnchoredPosition ?? Vector2.Zero;
        if (check is not null)
        {
            check.AnchoredPosition = checkHome + new Vector2(0f, 5f);
            checkTrs!.LocalScale = Vector3.Zero;
        }
        var seq = Tween.Sequence().SetId(this).SetLink(GameObject)
            .OnStart(() => Transform.TweenLocalMoveY(10f, 0.25f).SetRelative().SetLink(GameObject));
        // Done() brings the amount to the total, so the bar is normally full by now. If isDone was
        // set directly at 3 of 5, the bar stands at 0.6 and is filled first, adding 0.45 s with
        // the pause.
        if (_sliderProgress.Value < 1f)
            seq.Append(_sliderProgress.TweenValue(1f, 0.2f).OnUpdate(RefreshProgressText)).AppendInterval(0.25f);
        if (_imgDoneRect is not null) seq.Append(_imgDoneRect.TweenFade(1f, 0.25f));
        seq.AppendInterval(0.2f);
        if (check is not null)
            seq.Append(checkTrs!.TweenScale(1f, 0.5f).SetEase(Ease.OutBack)).Join(check.TweenAnchorPos(checkHome, 0.5f).SetEase(Ease.InCubic));
        seq.AppendInterval(1f)
            .Append(Transform.TweenScale(0f, 0.5f).SetEase(Ease.InBack))
            .OnComplete(() =>
            {
                // The card is inactive and isDoneComplete is true before listeners hear of it.
                // With a full bar and both done images this comes after 2.45 s: 0.25 + 0.2 + 0.5 +
                // 1 + 0.5.
                GameObject.SetActive(false);
                isDoneComplete = true;
                onDoneComplete.Dispatch();
            });
    }
}

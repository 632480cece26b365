using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// The overlay shown while extra content downloads: a progress slider, the size text "{done}/{total}Mb" and a
/// message that pulses in a warning colour while nothing arrives (asking again while it pulses changes nothing). Every animation runs on unscaled time (the game
/// is paused meanwhile) and ends with the panel's object; the canvas group is added on first use when missing.
/// </summary>
public class DownloadingContentOverlapPanel : Behaviour
{
    public const float ProgressDuration = 0.2f;
    public const float FadeDuration = 0.3f;
    public const float MessageColorDuration = 0.5f;
    public const string MakeSureConnectionText = "Make sure you have internet connection.";

    public Slider? _sliderProgress;
    public Text? _txtSize;
    public Text? _txtMessage;
    public Color _noInternetMessageColor = Color.Red;

    private CanvasGroup? _canvasGroupCached;
    private float _sizeMb;
    private Color _defaultMessageColor;
    private bool _isPlayingMessageColor;

    public CanvasGroup canvasGroup
    {
        get
        {
            if (!_canvasGroupCached) _canvasGroupCached = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
            return _canvasGroupCached!;
        }
    }

    public bool isPlayingMessageColor => _isPlayingMessageColor;

    public void Init()
    {
        canvasGroup.Alpha = 0f;
        SetProgress(0f, false);
        if (_txtMessage) _defaultMessageColor = _txtMessage!.Color;
        SetMessageMakeSureConnection();
    }

    public void SetSize(long bytes) => _sizeMb = bytes / 1024f / 1024f;

    public void SetProgress(float value, bool animate)
    {
        Tween.Kill(this);
        if (_sliderProgress)
        {
            if (animate) _sliderProgress!.TweenValue(value, ProgressDuration).SetUpdate(true).SetId(this).SetLink(GameObject);
            else _sliderProgress!.Value = value;
        }
        if (_txtSize) _txtSize!.Value = string.Format(CultureInfo.CurrentCulture, "{0:N2}/{1:N2}Mb", _sizeMb * value, _sizeMb);
    }

    public void SetMessageMakeSureConnection()
    {
        StopMessageColorNoInternet();
        if (_txtMessage) _txtMessage!.Value = MakeSureConnectionText;
    }

    public void PlayMessageColorNoInternet()
    {
        // The downloader asks every frame while nothing arrives: restarting would hold the colour at its start.
        if (!_txtMessage || _isPlayingMessageColor) return;
        _isPlayingMessageColor = true;
        Tween.Kill(_txtMessage!);
        _txtMessage!.TweenColor(_noInternetMessageColor, MessageColorDuration).SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true).SetId(_txtMessage).SetLink(GameObject);
    }

    public void StopMessageColorNoInternet()
    {
        if (!_isPlayingMessageColor) return;
        _isPlayingMessageColor = false;
        if (!_txtMessage) return;
        Tween.Kill(_txtMessage!);
        _txtMessage!.Color = _defaultMessageColor;
    }

    public Task Show()
    {
        Tween.Kill(this);
        GameObject.SetActive(true);
        return canvasGroup.TweenFade(1f, FadeDuration).SetUpdate(true).SetId(this).SetLink(GameObject).AwaitCompletion();
    }

    public async Task Hide()
    {
        Tween.Kill(this);
        await canvasGroup.TweenFade(0f, FadeDuration).SetUpdate(true).SetId(this).SetLink(GameObject).AwaitCompletion();
        if (this) GameObject.SetActive(false);
    }
}

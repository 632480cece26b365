/*
 * Passes the number that the base class derives from the screen's width-to-height ratio to the
 * canvas scaler. Start applies it once and the base's updates repeat it, so the match follows a
 * resized screen.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace QueltCore.Game.Tiny.AdaptByScreenRatio;

/// <summary>Applies the screen-ratio value to the canvas scaler's width-or-height match; validates once when it starts.</summary>
[RequireComponent(typeof(CanvasScaler))]
public class CanvasScalerAdaptByScreenRatio : TinyAdaptByScreenRatio
{
    public const string WrongScaleModeWarning = "UI Scale Mode is not set as ScaleWithScreenSize. Can't adjust matchWidthOrHeight.";

    [NonSerialized] private CanvasScaler? _canvasScalerCached;

    private CanvasScaler? canvasScaler
    {
        get
        {
            if (!_canvasScalerCached) _canvasScalerCached = GetComponent<CanvasScaler>();
            // Turns a destroyed scaler, still a non-null reference, into a real null.
            return _canvasScalerCached ? _canvasScalerCached : null;
        }
    }

    protected override void Start() => Validate();

    protected override void SetValue(float value)
    {
        var scaler = canvasScaler;
        // In another scale mode, or without a scaler, the value is dropped.
        if (scaler && scaler!.UiScaleMode == ScaleMode.ScaleWithScreenSize)
            scaler.MatchWidthOrHeight = value;
        else
            Log.Warning(WrongScaleModeWarning);
    }
}

/*
 * Caches the label's text component on Awake, then rewrites its content and position every frame
 * from the smoothed delta and current screen height.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace App.Demo;

/// <summary>Shows the smoothed frame rate in the top-left corner.</summary>
[RequireComponent(typeof(ScreenText))]
public sealed class FpsLabel : Behaviour
{
    private ScreenText? _text;

    protected override void Awake() => _text = GetComponent<ScreenText>();

    protected override void Update()
    {
        if (_text == null) return;
        float dt = Time.SmoothDeltaTime;
        // Deltas of 1e-5 or less show 0, avoiding a division by zero; 0.0167 s shows 60.
        int fps = dt > 1e-5f ? (int)MathF.Round(1f / dt) : 0;
        _text.Text = string.Create(CultureInfo.InvariantCulture, $"FPS: {fps}");
        _text.Position = new Vector2(16f, ScreenScale.Size.Y - 16f);
    }
}

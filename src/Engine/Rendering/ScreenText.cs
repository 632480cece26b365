using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A line of text drawn over every camera. <see cref="Position"/> is the text's top-left corner and
/// <see cref="FontSize"/> its line height, both in overlay units (origin bottom-left, y up; see <see cref="ScreenScale"/>),
/// so the label follows a resized window; one near the top of the screen has a y close to <see cref="ScreenScale.Size"/>.Y.
/// </summary>
public sealed class ScreenText : Behaviour
{
    private static readonly List<ScreenText> s_live = new();

    static ScreenText() => EngineRuntime.Started += s_live.Clear;

    public string Text { get; set; } = "";

    public Vector2 Position { get; set; }

    /// <summary>Line height in overlay units.</summary>
    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Enabled labels in live objects, in the order they were enabled (drawn in that order).</summary>
    public static IReadOnlyList<ScreenText> All => s_live;

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable() => s_live.Remove(this);
}

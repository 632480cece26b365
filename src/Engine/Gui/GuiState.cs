/*
 * Runs the GUI's passes, from sampling input to recording draw commands and hit areas. BeginPass
 * restarts the ids and, for Repaint, reads the input; BeginCallback and EndCallback set up and
 * drop the frame stack around a callback; EndPass publishes what Repaint recorded. Controls give
 * rects local to the top frame, and ToScreen adds that frame's origin and applies Matrix before
 * anything is clipped, hit-tested or recorded. The building and shown sets are kept apart so that
 * readers see the last finished repaint. The state and scratch lists are static, so calls must
 * stay on one thread.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Gui;

/// <summary>
/// The GUI's per-pass machinery: the group frames (origin in GUI units, clip in screen pixels), the input of the
/// frame in screen pixels with a top-left origin, control ids, the pressed and focused controls, and the draw list
/// being recorded.
/// </summary>
internal static class GuiState
{
    private struct Frame
    {
        public Vector2 Origin;
        public Vector2 Size;
        public Rect Clip;
    }

    /// <summary>
    /// During a callback index 0 is the whole screen and groups stack above it, so a depth of 1
    /// means no group is open.
    /// </summary>
    private static readonly List<Frame> Frames = new();
    private static readonly List<(int Start, int Length)> LineScratch = new();
    private static readonly List<Rect> HitsBuilding = new(), HitsShown = new();
    private static GuiDrawList s_building = new(), s_shown = new();

    public static readonly GuiLayoutEngine Layout = new();

    public static GuiPass Pass;
    public static GuiSkin Skin = GuiSkin.Default;
    public static bool Enabled = true;
    public static Matrix3x2 Matrix = Matrix3x2.Identity;
    private static Matrix3x2 s_inverse = Matrix3x2.Identity;

    public static Vector2 Mouse;
    public static bool Press, Release, Held;
    public static float Wheel;
    public static string Typed = "";
    /// <summary>
    /// Set once something uses that input, so that a later control in the same repaint can leave it
    /// alone; BeginPass clears them.
    /// </summary>
    public static bool PressTaken, WheelTaken, TypedTaken;

    public static int NextId;
    /// <summary>
    /// Ids start at 1, so 0 means that no control is pressed; the same holds for Keyboard.
    /// </summary>
    public static int Active;
    public static int Keyboard;
    public static float Grab;
    private static bool s_overBuilding, s_overShown;

    public static GuiDrawList Shown => s_shown;

    public static bool Repaint => Pass == GuiPass.Repaint;

    public static bool PointerOver => s_overShown;

    public static int FrameDepth => Frames.Count;

    public static void SetMatrix(Matrix3x2 m)
    {
        Matrix = m;
        // A matrix that cannot be inverted, such as a scale of 0, leaves the mouse in plain screen
        // pixels.
        if (!Matrix3x2.Invert(m, out s_inverse)) s_inverse = Matrix3x2.Identity;
    }

    /// <summary>
    /// Text is drawn at its style size times this: size 16 under a scale of 2 gives 32. The
    /// fallback to 1 keeps the size from becoming 0.
    /// </summary>
    public static float FontScale => MathF.Abs(Matrix.M11) > 0f ? MathF.Abs(Matrix.M11) : 1f;

    public static void BeginPass(GuiPass pass)
    {
        Pass = pass;
        NextId = 0;
        Layout.BeginPass(pass == GuiPass.Layout);
        // A Layout pass stops here, so while it runs the input fields still hold the last
        // repaint's values.
        if (pass != GuiPass.Repaint) return;
        var m = Input.Input.MousePosition;
        // Input counts y from the bottom and the GUI from the top: on a screen 1080 high, y 1000
        // becomes 80.
        Mouse = new Vector2(m.X, Screen.Height - m.Y);
        Press = Input.Input.GetMouseButtonDown(0);
        Release = Input.Input.GetMouseButtonUp(0);
        Held = Input.Input.GetMouseButton(0);
        Wheel = Input.Input.MouseScrollDelta;
        Typed = Input.Input.InputString;
        PressTaken = WheelTaken = TypedTaken = false;
        s_building.Clear();
        HitsBuilding.Clear();
        s_overBuilding = false;
    }

    public static void EndPass()
    {
        if (Pass == GuiPass.Repaint)
        {
            // A press nothing took clears keyboard focus; a release ends any press, wherever it happened.
            if (Press && !PressTaken) Keyboard = 0;
            // Done after the callbacks, so that Clicked can still see Active in the frame of the
            // release. The Held test also ends a press whose release was never seen.
            if (Release || !Held) Active = 0;
            (s_building, s_shown) = (s_shown, s_building);
            // The draw lists swap roles and are reused, while the hit rects are copied; the next
            // repaint clears only the building side.
            HitsShown.Clear();
            HitsShown.AddRange(HitsBuilding);
            s_overShown = s_overBuilding;
        }
        Pass = GuiPass.None;
    }

    /// <summary>Clears what was drawn (no callbacks left).</summary>
    public static void ClearShown()
    {
        s_shown.Clear();
        HitsShown.Clear();
        s_overShown = false;
    }

    public static void BeginCallback()
    {
        Skin = GuiSkin.Default;
        Enabled = true;
        // Set anew for each callback, so a matrix, skin or disabled state left by one does not
        // reach the next. With a factor of 2, one GUI unit covers 2 pixels.
        SetMatrix(Matrix3x2.CreateScale(ScreenScale.Factor));
        Frames.Clear();
        Frames.Add(new Frame { Origin = Vector2.Zero, Size = new Vector2(Screen.Width, Screen.Height), Clip = new Rect(0, 0, Screen.Width, Screen.Height) });
    }

    public static void EndCallback()
    {
        // Must come before the frames are dropped, as in PopFrame; groups a callback left open end
        // here too.
        Layout.CloseFrame(0);
        Frames.Clear();
    }

    public static void Reset()
    {
        GuiRichText.Clear();
        Active = Keyboard = 0;
        Pass = GuiPass.None;
        ClearShown();
        Skin = GuiSkin.Default;
        Enabled = true;
        SetMatrix(Matrix3x2.Identity);
        Frames.Clear();
    }

    /// <summary>
    /// An id is the control's place in the order of calls, so Active and Keyboard keep meaning the
    /// same control only while the calls before it stay the same between passes.
    /// </summary>
    public static int NewId() => ++NextId;

    private static Frame Top => Frames.Count > 0 ? Frames[^1] : new Frame { Size = new Vector2(Screen.Width, Screen.Height), Clip = new Rect(0, 0, Screen.Width, Screen.Height) };

    /// <summary>The current group's size in GUI units (the screen's, through the matrix, at the top level).</summary>
    public static Vector2 AreaSize
    {
        get
        {
            // Only the screen frame is left below this, and its size is in pixels. A 1920 by 1080
            // screen at scale 2 gives 960 by 540.
            if (Frames.Count > 1) return Top.Size;
            var a = Vector2.Transform(Vector2.Zero, s_inverse);
            var b = Vector2.Transform(new Vector2(Screen.Width, Screen.Height), s_inverse);
            return Vector2.Abs(b - a);
        }
    }

    /// <summary>
    /// The offset moves the content but not the clip: with a parent origin of (0, 0), a rect at
    /// (10, 20) and offset (0, -30) put the origin at (10, -10), while the visible window stays at
    /// the rect. ToScreen must run before the frame is added, as it reads the parent's origin.
    /// </summary>
    public static void PushFrame(Rect local, Vector2 contentOffset)
    {
        var top = Top;
        Frames.Add(new Frame
        {
            Origin = top.Origin + local.Position + contentOffset,
            Size = local.Size,
            Clip = Intersect(top.Clip, ToScreen(local)),
        });
    }

    /// <summary>Ends the innermost group (never the outermost frame) and any layout opened inside it.</summary>
    public static bool PopFrame()
    {
        if (Frames.Count < 2) return false;
        // The depth is passed while the frame is still on the stack, so it names the frame about
        // to end.
        Layout.CloseFrame(Frames.Count);
        Frames.RemoveAt(Frames.Count - 1);
        return true;
    }

    public static Rect ToScreen(Rect local)
    {
        var o = Top.Origin;
        var a = Vector2.Transform(new Vector2(local.X + o.X, local.Y + o.Y), Matrix);
        var b = Vector2.Transform(new Vector2(local.X + o.X + local.Width, local.Y + o.Y + local.Height), Matrix);
        // Sorting the corners keeps width and height positive when a negative scale swaps them.
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The mouse in the current group's coordinates.</summary>
    public static Vector2 MouseLocal => Vector2.Transform(Mouse, s_inverse) - Top.Origin;

    /// <summary>
    /// The clip is tested as well, so the part of a control that is cut off by its group does not
    /// react.
    /// </summary>
    public static bool Hover(Rect local) => Top.Clip.Contains(Mouse) && ToScreen(local).Contains(Mouse);

    /// <summary>True when an enabled control under the pointer takes this frame's press.</summary>
    public static bool TakePress(Rect local, int id)
    {
        // The first control to ask gets the press, so the order of calls decides between
        // overlapping controls.
        if (!Enabled || !Press || PressTaken || !Hover(local)) return false;
        PressTaken = true;
        Active = id;
        return true;
    }

    /// <summary>A press and a release both on the control.</summary>
    public static bool Clicked(Rect local, int id)
    {
        TakePress(local, id);
        // A press and release within one frame still count, because TakePress has just set Active.
        if (Active != id || !Release) return false;
        Active = 0;
        return Enabled && Hover(local);
    }

    /// <summary>
    /// Records only the visible part, for OverShown and PointerOver to use once the pass has ended.
    /// </summary>
    public static void MarkHit(Rect local)
    {
        var r = Intersect(Top.Clip, ToScreen(local));
        if (r.Width <= 0f || r.Height <= 0f) return;
        HitsBuilding.Add(r);
        if (r.Contains(Mouse)) s_overBuilding = true;
    }

    public static bool OverShown(Vector2 topLeftScreen)
    {
        foreach (var r in HitsShown) if (r.Contains(topLeftScreen)) return true;
        return false;
    }

    public static void Fill(Rect local, Color color, GuiElement element) => Shape(GuiDrawKind.Fill, local, color, element);

    public static void Outline(Rect local, Color color, GuiElement element) => Shape(GuiDrawKind.Frame, local, color, element);

    private static void Shape(GuiDrawKind kind, Rect local, Color color, GuiElement element)
    {
        // Fully transparent styles stop here, which keeps empty commands out of the list.
        if (color.A <= 0f) return;
        s_building.Add(new GuiDrawCommand(kind, element, ToScreen(local), Top.Clip, Tint(color), null, 0f, !Enabled));
    }

    /// <summary>A style's background, outline and text in a rect.</summary>
    public static void Styled(Rect local, string? text, GuiStyle style, GuiElement element, bool on)
    {
        Fill(local, on ? style.ActiveBackground : style.Background, element);
        Outline(local, style.Border, element);
        if (!string.IsNullOrEmpty(text)) Text(local, text, style, element);
    }

    /// <summary>Text laid out in a rect by the style's padding, alignment and wrapping, clipped to the rect.</summary>
    public static void Text(Rect local, string text, GuiStyle style, GuiElement element)
    {
        if (style.RichText)
        {
            RichText(local, text, style, element);
            return;
        }
        float size = Skin.FontSizeOf(style);
        var p = style.Padding;
        var inner = new Rect(local.X + p.Left, local.Y + p.Top, local.Width - p.Horizontal, local.Height - p.Vertical);
        // LineScratch is refilled by each call, so its contents are good only until the next text
        // is laid out.
        GuiText.Lines(text, size, style.WordWrap, inner.Width, LineScratch);
        float lh = GuiText.LineHeight(size);
        float block = LineScratch.Count * lh;
        // Relies on the alignment values running row by row, three to a row: 5 gives row 1 and
        // column 2, which is centred vertically and set against the right edge.
        int row = (int)style.Alignment / 3, col = (int)style.Alignment % 3;
        float y = row switch { 0 => inner.Y, 1 => inner.Y + (inner.Height - block) * 0.5f, _ => inner.YMax - block };
        var clip = Intersect(Top.Clip, ToScreen(local));
        float scale = FontScale;
        foreach (var (start, length) in LineScratch)
        {
            // Reuses the string when it is a single line, which saves an allocation per repaint.
            var line = start == 0 && length == text.Length ? text : text.Substring(start, length);
            float w = GuiText.Width(line, size);
            float x = col switch { 0 => inner.X, 1 => inner.X + (inner.Width - w) * 0.5f, _ => inner.XMax - w };
            // An empty line records nothing but still moves y down below.
            if (length > 0)
                s_building.Add(new GuiDrawCommand(GuiDrawKind.Text, element, ToScreen(new Rect(x, y, w, lh)), clip,
                    Tint(style.TextColor), line, size * scale, !Enabled));
            y += lh;
        }
    }

    // Rich text: each line's pieces left to right in their own colour, size and weight, lines as tall as their
    // largest piece; the alignment places each whole line and the block of lines.
    private static void RichText(Rect local, string text, GuiStyle style, GuiElement element)
    {
        float size = Skin.FontSizeOf(style);
        var pieces = GuiRichText.Pieces(text, style.TextColor, size);
        var p = style.Padding;
        var inner = new Rect(local.X + p.Left, local.Y + p.Top, local.Width - p.Horizontal, local.Height - p.Vertical);
        float block = GuiRichText.Measure(text, style.TextColor, size).Height;
        int row = (int)style.Alignment / 3, col = (int)style.Alignment % 3;
        float y = row switch { 0 => inner.Y, 1 => inner.Y + (inner.Height - block) * 0.5f, _ => inner.YMax - block };
        var clip = Intersect(Top.Clip, ToScreen(local));
        float scale = FontScale;
        int first = 0;
        // The second condition lets a text without pieces through once; the end test below then
        // leaves the loop.
        while (first < pieces.Length || first == 0)
        {
            // The first piece belongs to this line even when its NewLine is set, so the search
            // starts after it. For "ab", "cd" (NewLine), "ef" the lines are pieces 0 to 0 and 1 to
            // 2.
            int end = first + 1;
            while (end < pieces.Length && !pieces[end].NewLine) end++;
            // With no pieces, end would be 1 and the loops would read past the array.
            end = Math.Min(end, pieces.Length);
            // The whole line is measured before any piece is placed, since the alignment needs its
            // full width and the pieces share its height.
            float w = 0f, lh = GuiText.LineHeight(size);
            for (int i = first; i < end; i++)
            {
                w += GuiRichText.Width(pieces[i]);
                lh = MathF.Max(lh, GuiText.LineHeight(pieces[i].Size));
            }
            float x = col switch { 0 => inner.X, 1 => inner.X + (inner.Width - w) * 0.5f, _ => inner.XMax - w };
            for (int i = first; i < end; i++)
            {
                var piece = pieces[i];
                float pw = GuiRichText.Width(piece);
                if (piece.Text.Length > 0)
                    s_building.Add(new GuiDrawCommand(GuiDrawKind.Text, element, ToScreen(new Rect(x, y, pw, lh)), clip,
                        Tint(piece.Color), piece.Text, piece.Size * scale, !Enabled, piece.Bold));
                x += pw;
            }
            y += lh;
            if (end >= pieces.Length) break;
            first = end;
        }
    }

    /// <summary>The size a text takes in a style: its widest line and its lines, plus padding.</summary>
    public static Vector2 ContentSize(string? text, GuiStyle style)
    {
        float size = Skin.FontSizeOf(style);
        if (style.RichText && !string.IsNullOrEmpty(text))
        {
            var (rw, rh) = GuiRichText.Measure(text, style.TextColor, size);
            var r = new Vector2(rw + style.Padding.Horizontal, rh + style.Padding.Vertical);
            if (style.FixedWidth > 0f) r.X = style.FixedWidth;
            if (style.FixedHeight > 0f) r.Y = style.FixedHeight;
            return r;
        }
        // Measured without wrapping, so this is the width the text would like;
        // GuiLayoutEntry.CalcHeight adds height later if it gets less. No text still counts as one
        // line.
        var (w, lines) = string.IsNullOrEmpty(text) ? (0f, 1) : GuiText.Measure(text, size, false, float.MaxValue);
        var s = new Vector2(w + style.Padding.Horizontal, lines * GuiText.LineHeight(size) + style.Padding.Vertical);
        if (style.FixedWidth > 0f) s.X = style.FixedWidth;
        if (style.FixedHeight > 0f) s.Y = style.FixedHeight;
        return s;
    }

    private static Color Tint(Color c)
    {
        if (Enabled) return c;
        // Weights the channels by perceived brightness: opaque pure red becomes grey 0.299 at
        // alpha 0.5.
        float g = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
        return new Color(g, g, g, c.A * 0.5f);
    }

    /// <summary>
    /// Rects that do not meet give zero size, not a negative one: x spans 0 to 10 and 20 to 30 give
    /// 20 to 20. MarkHit drops such results.
    /// </summary>
    public static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMaxRect(MathF.Max(a.XMin, b.XMin), MathF.Max(a.YMin, b.YMin),
            MathF.Max(MathF.Max(a.XMin, b.XMin), MathF.Min(a.XMax, b.XMax)), MathF.Max(MathF.Max(a.YMin, b.YMin), MathF.Min(a.YMax, b.YMax)));
}

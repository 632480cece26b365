/*
 * Checks that a style with RichText splits tagged text into separately styled text commands, and
 * that a style without it draws the tags as plain characters. Both tests draw labels, step one
 * frame and compare the text commands in draw order, covering alignment by line and the measured
 * width.
 */
using Engine.Gui;
using Engine.Mathematics;
using Engine.UI;
using G = Engine.Gui.Gui;

namespace Engine.Tests.Gui;

public sealed class GuiRichTextTests : GuiFixture
{
    /// <summary>
    /// Copied from the default label so the shared skin stays unchanged. Word wrap is off, so only
    /// a newline in the text starts a new line.
    /// </summary>
    private static readonly GuiStyle Rich = new(GuiSkin.Default.Label) { RichText = true, WordWrap = false, Alignment = TextAnchor.UpperCenter };

    private static List<GuiDrawCommand> Texts() => List.Commands.Where(c => c.Kind == GuiDrawKind.Text).ToList();

    [Fact]
    public void A_rich_style_draws_each_styled_piece_on_its_line_and_centres_whole_lines()
    {
        Draw = () => G.Label(new Rect(0, 0, 400, 100), "a <b>bold</b>\n<color=#FF0000>red</color>", Rich);
        Host.Step();

        var texts = Texts();
        Assert.Equal(["a ", "bold", "red"], texts.Select(t => t.Text));
        Assert.Equal([false, true, false], texts.Select(t => t.Bold));
        Assert.Equal(new Color32(255, 0, 0, 255), (Color32)texts[2].Color);
        Assert.Equal(texts[0].Rect.Y, texts[1].Rect.Y);
        Assert.True(texts[2].Rect.Y > texts[0].Rect.Y, "the second line is below the first");
        // Each line is centred on its own: the first, wider line starts further left.
        float firstMid = (texts[0].Rect.X + texts[1].Rect.XMax) * 0.5f, secondMid = texts[2].Rect.Center.X;
        // The middle of the 400 px label is 200. The first line is measured from the left of "a "
        // to the right of "bold", because its pieces must be centred together, not one by one.
        Assert.Equal(200f, firstMid, 1f);
        Assert.Equal(200f, secondMid, 1f);
    }

    [Fact]
    public void A_plain_style_shows_tags_as_written_and_a_rich_one_lays_out_to_the_text_without_them()
    {
        float richWidth = 0f, plainWidth = 0f;
        Draw = () =>
        {
            GuiLayout.BeginHorizontal();
            // Without ExpandWidth(false) the labels could stretch to share the row instead of
            // keeping to their text.
            GuiLayout.Label("<b>x</b>", new GuiStyle(Rich) { Alignment = TextAnchor.UpperLeft }, GuiLayout.ExpandWidth(false));
            GuiLayout.Label("<b>x</b>", GuiLayout.ExpandWidth(false));
            GuiLayout.EndHorizontal();
        };
        Host.Step();
        var texts = Texts();
        Assert.Equal(["x", "<b>x</b>"], texts.Select(t => t.Text));
        richWidth = texts[0].Rect.Width;
        plainWidth = texts[1].Rect.Width;
        // One visible character against eight with the tags, so a factor of 3 leaves ample room
        // for a different bold width.
        Assert.True(richWidth * 3f < plainWidth, $"rich {richWidth}, plain {plainWidth}");
    }
}

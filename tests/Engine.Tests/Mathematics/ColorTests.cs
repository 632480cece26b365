/*
 * Pins down how Color is parsed, printed, converted and blended, and how it maps to the byte-based
 * Color32. The parsing tests go through the cast to Color32, so they depend on the same rounding
 * that the Color32 tests check separately. Hue, saturation and value all run from 0 to 1 here,
 * with hue as a fraction of a full turn. Comparisons are exact except in the HSV round trip, which
 * allows for float error.
 */
using System.Globalization;
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class ColorTests
{
    [Theory]
    [InlineData("#FFE04B", 255, 224, 75, 255)]
    [InlineData("#ffe04b", 255, 224, 75, 255)]
    [InlineData("#00000080", 0, 0, 0, 128)]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    public void TryParseHtml_reads_rgb_and_rgba(string html, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color.TryParseHtml(html, out var color));
        Assert.Equal(new Color32(r, g, b, a), (Color32)color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("FFE04B")]
    [InlineData("#FFE04")]
    [InlineData("#FFE04BA")]
    [InlineData("#GGE04B")]
    [InlineData("#+FE04B")]
    [InlineData("# FE04B")]
    public void TryParseHtml_rejects_malformed_text(string? html)
    {
        Assert.False(Color.TryParseHtml(html, out var color));
        // A failed parse must also reset the out value, so callers never see channels from a
        // half-read string.
        Assert.Equal(default, color);
    }

    [Fact]
    public void ToHtml_writes_upper_case_hex_without_hash_and_clamps()
    {
        Assert.True(Color.TryParseHtml("#FFE04B80", out var color));
        Assert.Equal("FFE04B", color.ToHtmlRGB());
        Assert.Equal("FFE04B80", color.ToHtmlRGBA());
        // Out-of-range channels are clamped before formatting: 2 becomes FF and -1 becomes 00
        // instead of spilling into other digits.
        Assert.Equal("FF0000FF", new Color(2f, -1f, 0f, 1f).ToHtmlRGBA());
    }

    [Fact]
    public void Text_does_not_depend_on_the_current_culture()
    {
        // German text uses a decimal comma, so culture-dependent formatting would print 0,500. The
        // finally block puts the old culture back even if an assertion fails, which keeps it from
        // leaking into later code.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.True(Color.TryParseHtml("#80FF00", out var color));
            Assert.Equal("80FF00", color.ToHtmlRGB());
            Assert.Equal("RGBA(0.500, 1.000, 0.000, 1.000)", new Color(0.5f, 1f, 0f).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 2f / 3f, 1f, 1f)]
    [InlineData(1f, 0f, 1f, 5f / 6f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(0.2f, 0.4f, 0.3f, 0.41666666f, 0.5f, 0.4f)]
    public void Hsv_conversions_round_trip(float r, float g, float b, float h, float s, float v)
    {
        // For (0.2, 0.4, 0.3) the largest channel is 0.4 and the spread 0.2, so saturation is 0.2
        // / 0.4 = 0.5 and hue is (2 + (0.3 - 0.2) / 0.2) / 6 = 0.41667.
        Color.RgbToHsv(new Color(r, g, b), out float hue, out float saturation, out float value);
        Assert.Equal(h, hue, 4);
        Assert.Equal(s, saturation, 4);
        Assert.Equal(v, value, 4);
        // The way back starts from the expected values, not the measured ones, so opposite errors
        // in the two conversions cannot cancel out.
        var back = Color.HsvToRgb(h, s, v);
        Assert.Equal(r, back.R, 4);
        Assert.Equal(g, back.G, 4);
        Assert.Equal(b, back.B, 4);
        Assert.Equal(1f, back.A);
    }

    [Fact]
    public void HsvToRgb_wraps_the_hue() =>
        Assert.Equal(Color.HsvToRgb(0.25f, 1f, 1f), Color.HsvToRgb(1.25f, 1f, 1f));

    [Fact]
    public void Lerp_clamps_and_operators_work_per_channel()
    {
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 4f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.Black, Color.White, 0.5f));
        Assert.Equal(new Color(1.5f, 1.5f, 1.5f, 1f), Color.LerpUnclamped(Color.Black, Color.White, 1.5f));
        // Multiplication covers alpha as well: red's alpha of 1 times 0.5 gives 0.5.
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), Color.Red * new Color(0.5f, 1f, 1f, 0.5f));
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), Color.Red * 0.5f);
        Assert.Equal(Color.Red * 0.5f, 0.5f * Color.Red);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), Color.Red.WithAlpha(0.25f));
    }

    [Fact]
    public void Named_colours_and_vector_conversions()
    {
        Assert.Equal(new Color(0f, 0f, 0f, 0f), Color.Clear);
        Assert.Equal(Color.Gray, Color.Grey);
        Assert.Equal(new Color(1f, 0f, 1f, 1f), Color.Magenta);
        Vector4 v = Color.Cyan;
        Assert.Equal(new Vector4(0f, 1f, 1f, 1f), v);
        Color c = new Vector4(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), c);
    }

    /// <summary>
    /// 0.5 * 255 is 127.5, which must round to 128; plain truncation would give 127.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-3f, 0)]
    [InlineData(7f, 255)]
    public void Color32_clamps_and_rounds(float channel, byte expected) =>
        Assert.Equal(expected, ((Color32)new Color(channel, channel, channel, channel)).R);

    [Fact]
    public void Color32_to_Color_divides_by_255()
    {
        // 51 / 255 is 0.2, and dividing by 256 would miss both that and the full 1.
        Color c = new Color32(255, 0, 51, 255);
        Assert.Equal(new Color(1f, 0f, 0.2f, 1f), c);
    }
}

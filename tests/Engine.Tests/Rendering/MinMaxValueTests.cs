/*
 * Checks the values that can be a constant, a random pick between two ends, or a curve or gradient
 * over time. Evaluate takes the time first and the random draw second, so fixed draws make the
 * results exact. The theories set a single constant or colour on a value in each listed mode and
 * require the mode to survive.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MinMaxValueTests
{
    [Theory]
    [InlineData(MinMaxCurveMode.Constant)]
    [InlineData(MinMaxCurveMode.TwoConstants)]
    [InlineData(MinMaxCurveMode.Curve)]
    public void SettingTheConstantKeepsTheCurveMode(MinMaxCurveMode mode)
    {
        var curve = mode switch
        {
            MinMaxCurveMode.Constant => new MinMaxCurve(1f),
            MinMaxCurveMode.TwoConstants => new MinMaxCurve(1f, 2f),
            _ => new MinMaxCurve(1f, AnimationCurve.Linear(0f, 0f, 1f, 1f)),
        };
        curve.Constant = 4f;
        Assert.Equal(mode, curve.Mode);
        Assert.Equal(4f, curve.Constant);
        // Every draw of the constant modes gives the new value; a curve keeps its shape, scaled.
        float expectedAtHalf = mode == MinMaxCurveMode.Curve ? 2f : 4f;
        // The curve runs from 0 to 1, so at time 0.5 it gives 0.5 × 4 = 2, whatever the draw. Both
        // ends of a two-constant value become 4, so its draws agree too.
        Assert.Equal(expectedAtHalf, curve.Evaluate(0.5f, 0.1f), 4);
        Assert.Equal(expectedAtHalf, curve.Evaluate(0.5f, 0.9f), 4);
    }

    [Fact]
    public void TwoConstantsDrawBetweenTheEnds()
    {
        var curve = new MinMaxCurve(2f, 6f);
        Assert.Equal(2f, curve.Evaluate(0f, 0f));
        // The draw interpolates linearly: 2 + (6 - 2) × 0.5 = 4.
        Assert.Equal(4f, curve.Evaluate(0f, 0.5f));
        Assert.Equal(6f, curve.Evaluate(0f, 1f));
    }

    [Theory]
    [InlineData(MinMaxGradientMode.Color)]
    [InlineData(MinMaxGradientMode.TwoColors)]
    [InlineData(MinMaxGradientMode.Gradient)]
    [InlineData(MinMaxGradientMode.RandomColor)]
    public void SettingOneColourKeepsTheGradientModeAndEveryDrawGivesIt(MinMaxGradientMode mode)
    {
        var twoKeys = new Gradient([new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f)], []);
        var value = mode switch
        {
            MinMaxGradientMode.Color => new MinMaxGradient(Color.Red),
            MinMaxGradientMode.TwoColors => new MinMaxGradient(Color.Red, Color.Blue),
            _ => new MinMaxGradient(twoKeys, random: mode == MinMaxGradientMode.RandomColor),
        };
        // One assignment must overwrite both colours or the whole gradient, or some time or draw
        // would still show red or blue.
        value.Color = Color.Green;
        Assert.Equal(mode, value.Mode);
        Assert.Equal(Color.Green, value.Evaluate(0.3f, 0.7f));
        Assert.Equal(Color.Green, value.Evaluate(0.9f, 0.1f));
    }

    [Fact]
    public void GradientBlendsColourAndAlphaKeysSeparatelyAndHoldsTheEnds()
    {
        // The colour keys are given out of time order, so evaluation must not rely on the order of
        // the list. At 0.75 the colour is halfway from white to black, while alpha, with keys at 0
        // and 1, has fallen to 0.25. Outside the keys the nearest one holds: white at 0, black
        // with zero alpha at 2.
        var g = new Gradient(
            [new GradientColorKey(Color.Black, 1f), new GradientColorKey(Color.White, 0.5f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), g.Evaluate(0f));
        var mid = g.Evaluate(0.75f);
        Assert.Equal(0.5f, mid.R, 4);
        Assert.Equal(0.25f, mid.A, 4);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), g.Evaluate(2f));
        Assert.Equal(Color.White, new Gradient().Evaluate(0.4f));
    }
}

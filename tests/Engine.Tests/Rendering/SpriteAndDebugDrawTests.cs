/*
 * Checks sprite geometry (size, UV rectangle, pivot, flips, world bounds) and how long debug lines
 * live. The sprite tests read values straight from the sprite and its renderer. The line test must
 * step the host, because lines are dropped as frames advance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpriteAndDebugDrawTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SpriteSizeComesFromPixelsPerUnitAndUvFromTheRect()
    {
        var texture = new Texture2D(200, 100);
        var sprite = Sprite.Create(texture, new Rect(100f, 0f, 100f, 50f), new Vector2(0.5f, 0.5f), 100f);
        // At 100 pixels per unit the 100×50 rect gives 1×0.5 units. UVs divide by the 200×100
        // texture: x = 100/200 = 0.5, height = 50/100 = 0.5.
        Assert.Equal(new Vector2(1f, 0.5f), sprite.Size);
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 0.5f), sprite.UvRect);
        // Zero pixels per unit falls back to 100, so the size never divides by zero.
        Assert.Equal(100f, Sprite.Create(texture, new Rect(0, 0, 1, 1), Vector2.Zero, 0f).PixelsPerUnit);
    }

    [Theory]
    [InlineData(false, false, 0f, 0f, 2f, 1f)]
    [InlineData(true, false, -2f, 0f, 0f, 1f)]
    [InlineData(false, true, 0f, -1f, 2f, 0f)]
    public void SpriteQuadSitsOnItsPivotAndFlipsAboutIt(bool flipX, bool flipY, float minX, float minY, float maxX, float maxY)
    {
        var go = new GameObject("Sprite");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(4, 2), new Rect(0, 0, 4, 2), Vector2.Zero, 2f);
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        // 4×2 pixels at 2 per unit make 2×1 units from a corner pivot, so FlipX mirrors x from
        // 0..2 to -2..0.
        var (min, max) = renderer.LocalRect;
        Assert.Equal(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(maxX, maxY), max);
        go.Transform.Position = new Vector3(10f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(2f);
        // The scale of 2 cancels the halving in the centre: 10 + 2 × (minX + maxX) / 2.
        Assert.Equal(new Vector3(10f + (minX + maxX), minY + maxY, 0f), renderer.Bounds.Center);
    }

    [Fact]
    public void DebugLinesLastTheirDurationInUnscaledTime()
    {
        // With scaled time stopped, only unscaled time can age the lines.
        Time.TimeScale = 0f;
        DebugDraw.Line(Vector3.Zero, Vector3.One, Color.Red, 0.5f);
        DebugDraw.Ray(Vector3.Zero, Vector3.UnitY * 2f, Color.Green);
        Assert.Equal(2, DebugDraw.Lines.Count);
        Assert.Equal(new Vector3(0f, 2f, 0f), DebugDraw.Lines[1].End);
        _host.Step(1, 0.1f);
        Assert.Single(DebugDraw.Lines); // the zero-duration ray lasted its frame
        // Four steps make 0.4 s, short of 0.5; the fifth reaches it.
        _host.Step(3, 0.1f);
        Assert.Single(DebugDraw.Lines);
        _host.Step(1, 0.1f);
        Assert.Empty(DebugDraw.Lines);
    }
}

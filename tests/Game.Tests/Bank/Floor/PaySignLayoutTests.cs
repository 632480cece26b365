using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Bank.Play;
using QueltCore.Content.Bank;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace Game.Tests.Bank.Floor;

/// <summary>
/// The bank's pay signs as the shipped camera sees them: every section of the floor (shown or not yet) has one sign
/// with its caption over its price, and no two signs cover each other on screen, so neighbouring purchases (a
/// desk's hire and upgrade mats) read apart.
/// </summary>
public sealed class PaySignLayoutTests : IDisposable
{
    private readonly BankPlayer _player = new(seed: 3);

    public void Dispose() => _player.Dispose();

    private readonly record struct SignRect(Transform Section, string Caption, float XMin, float XMax, float YMin, float YMax)
    {
        // An opening section gives way to what it opens: the sections of its unit never show beside it.
        public bool ShownWith(SignRect o) => !Opens(this, o) && !Opens(o, this);

        private static bool Opens(SignRect opening, SignRect other) =>
            opening.Section.GameObject.GetComponent<UnitPaySection>() is not null && other.Section.IsChildOf(opening.Section.Parent!);

        public override string ToString() => $"{Section.GameObject.Name} \"{Caption}\" x {XMin:0}..{XMax:0} y {YMin:0}..{YMax:0}";

        public bool Overlaps(SignRect o) => XMin < o.XMax && o.XMin < XMax && YMin < o.YMax && o.YMin < YMax;
    }

    [Fact]
    public void Every_pay_section_has_one_sign_with_its_caption_over_its_price_and_no_two_signs_cover_each_other()
    {
        _player.Step(30);
        var camera = Camera.Main!;
        var spots = GameObject.FindObjectsByType<BankPaySpot>(true);
        Assert.NotEmpty(spots);
        var rects = new List<SignRect>();
        foreach (var spot in spots)
        {
            var price = spot._txtPrice!;
            var sign = spot.Transform.Find("Sign")!;
            var caption = sign.Find("Caption")!.GetComponentInChildren<Text>(true)!;
            Assert.False(string.IsNullOrEmpty(caption.Value));
            Assert.Same(sign, price.Transform.Parent!.Parent);
            var section = spot.Transform.Parent!;
            rects.Add(ScreenRect(camera, sign, section, caption.Value));
            // The caption's row lies wholly above the price's.
            var (captionBottom, _) = RowHeights(caption);
            var (_, priceTop) = RowHeights(price);
            Assert.True(captionBottom >= priceTop - 0.001f, $"{section.GameObject.Name}: caption from {captionBottom} over price up to {priceTop}");
        }
        for (int i = 0; i < rects.Count; i++)
        for (int j = i + 1; j < rects.Count; j++)
            Assert.False(rects[i].ShownWith(rects[j]) && rects[i].Overlaps(rects[j]), $"{rects[i]} covers {rects[j]}");
    }

    private static (float bottom, float top) RowHeights(Text label)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        label.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var c in corners)
        {
            bottom = MathF.Min(bottom, c.Y);
            top = MathF.Max(top, c.Y);
        }
        return (bottom, top);
    }

    // A sign faces the camera: its plane is the camera's right and up at the sign's centre.
    private static SignRect ScreenRect(Camera camera, Transform sign, Transform section, string caption)
    {
        var size = sign.GameObject.GetComponent<RectTransform>()!.SizeDelta * sign.LossyScale.X;
        var right = Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation) * (size.X / 2f);
        var up = Vector3.Transform(Vector3.UnitY, camera.Transform.Rotation) * (size.Y / 2f);
        float xMin = float.MaxValue, xMax = float.MinValue, yMin = float.MaxValue, yMax = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector3>)[-right - up, -right + up, right + up, right - up])
        {
            var p = camera.WorldToScreenPoint(sign.Position + corner);
            xMin = MathF.Min(xMin, p.X);
            xMax = MathF.Max(xMax, p.X);
            yMin = MathF.Min(yMin, p.Y);
            yMax = MathF.Max(yMax, p.Y);
        }
        return new SignRect(section, caption, xMin, xMax, yMin, yMax);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>What the running host's screen draws, bottom first, and where a press lands: for checks of which UI covers which.</summary>
internal static class DrawOrder
{
    /// <summary>The graphics the screen draws now, one entry per draw command, bottom first.</summary>
    public static List<Graphic> Graphics()
    {
        var list = new UiRenderList();
        new UiRenderListBuilder().Build(list);
        return list.Commands.Select(c => c.Source).ToList();
    }

    /// <summary>The places in <paramref name="drawn"/> of the graphics at or below <paramref name="root"/>.</summary>
    public static List<int> Within(List<Graphic> drawn, Transform root) =>
        drawn.Select((g, i) => (g, i)).Where(x => IsWithin(x.g.Transform, root)).Select(x => x.i).ToList();

    /// <summary>The front-most object a press at <paramref name="screen"/> reaches, or none.</summary>
    public static GameObject? TopHit(Vector2 screen)
    {
        var results = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new PointerEventData(EventSystem.Current) { Position = screen }, results);
        return results.Count > 0 ? results[0].GameObject : null;
    }

    /// <summary>The middle of an element's rectangle on the screen.</summary>
    public static Vector2 Centre(Transform element) => element.GameObject.GetComponent<RectTransform>()!.GetScreenRect().Center;

    public static bool IsWithin(Transform? t, Transform ancestor)
    {
        for (; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Every graphic below each of <paramref name="covered"/> is drawn, all under <paramref name="cover"/>, and a
    /// press at the middle of each lands inside <paramref name="coverRoot"/>.
    /// </summary>
    public static void AssertCovers(Graphic cover, Transform coverRoot, IEnumerable<(string what, Transform root)> covered)
    {
        var drawn = Graphics();
        int at = drawn.IndexOf(cover);
        Assert.True(at >= 0, $"{cover.Name} is drawn");
        foreach (var (what, root) in covered)
        {
            var places = Within(drawn, root);
            Assert.True(places.Count > 0, $"{what} is drawn");
            Assert.True(places.Max() < at, $"{what} draws over {cover.Name} (at {places.Max()}, {cover.Name} at {at})");
            var centre = Centre(root);
            var hit = TopHit(centre);
            Assert.True(hit is not null && IsWithin(hit.Transform, coverRoot), $"a press on {what} at {centre} lands on {hit?.Name ?? "nothing"}, not on {coverRoot.GameObject.Name}");
        }
    }
}

/*
 * Checks the configuration records: the upgrade group as a list, id lookup, the optional pop-up
 * id, default values and the order in which a theme applies itself. The group tests build their
 * data through Group and Upgrade, then compare either ids or object identity. Nothing here needs a
 * host or a data folder, since the records are plain objects. The theme is tested through a
 * subclass that records its overridden steps.
 */
using System.Numerics;
using Engine.Tweening;
using QueltCore.Game.DataConfigs;

namespace Game.Tests.Models;

public sealed class DataConfigTests
{
    private static UpgradePropertyDataConfig Upgrade(string id) => new() { id = id };

    private static UpgradesGroupDataConfig Group(params string[] ids)
    {
        // Items go in through Add, so the helper also exercises the collection interface that the
        // tests rely on.
        var group = new UpgradesGroupDataConfig();
        foreach (var id in ids)
            group.Add(Upgrade(id));
        return group;
    }

    [Fact]
    public void A_group_is_a_writable_list_of_its_items()
    {
        var group = Group("a", "b", "c", "d", "e");
        Assert.False(group.IsReadOnly);
        // Identity is checked as well as the id, so the indexer has to store the given object and
        // not a copy.
        var replacement = Upgrade("x");
        group[2] = replacement;
        Assert.Equal(5, group.Count);
        Assert.Same(replacement, group.items[2]);
        Assert.Equal(["a", "b", "x", "d", "e"], group.Select(u => u.id));

        // Positions shift between these steps: after the insert the list is first, a, b, x, d, e,
        // so index 1 is "a"; removing the replacement then leaves four items.
        group.Insert(0, Upgrade("first"));
        group.RemoveAt(1);
        Assert.True(group.Remove(replacement));
        Assert.Equal(["first", "b", "d", "e"], group.items.Select(u => u.id));
        Assert.Equal(1, group.IndexOf(group.items[1]));

        // Four items copied from offset 1 exactly fill slots 1 to 4; a shorter array would have no
        // room.
        var copy = new UpgradePropertyDataConfig[5];
        group.CopyTo(copy, 1);
        Assert.Same(group.items[0], copy[1]);

        var visited = new List<string>();
        group.ForEach(u => visited.Add(u.id));
        Assert.Equal(["first", "b", "d", "e"], visited);

        group.Clear();
        Assert.Empty(group.items);
    }

    [Theory]
    [InlineData("b", true)]
    [InlineData("B", false)]
    [InlineData("z", false)]
    [InlineData("", false)]
    public void Has_compares_ids_ordinally(string id, bool expected)
    {
        Assert.Equal(expected, Group("a", "b").Has(id));
    }

    [Fact]
    public void Has_skips_missing_items()
    {
        var group = Group("a");
        // A list filled by hand can hold null, so the lookup must step over it and still find "a"
        // behind it.
        group.items.Insert(0, null!);
        Assert.True(group.Has("a"));
        Assert.False(group.Has(""));
    }

    [Theory]
    [InlineData(false, "Pop", null)]
    [InlineData(false, null, null)]
    [InlineData(true, "Pop", "Pop")]
    [InlineData(true, null, null)]
    public void The_pop_up_id_is_given_only_when_enabled(bool enabled, string? stored, string? expected)
    {
        // The stored id survives while the switch is off; only the public getter hides it and
        // answers null.
        var config = new DonateButtonDataConfig { enablePopUpId = enabled, _popUpId = stored };
        Assert.Equal(expected, config.popUpId);
        Assert.Equal(enabled, config.IsEnableDonateButtonPopUpId());
    }

    [Fact]
    public void Fresh_configs_have_their_defaults()
    {
        var upgrade = new UpgradePropertyDataConfig();
        // In the upgrade model -1 means there is no maximum level, so a fresh upgrade is
        // unlimited.
        Assert.Equal(-1, upgrade.maxLevel);
        Assert.True(upgrade.IsEnableAppearance() && upgrade.IsEnablePrice());
        Assert.False(upgrade.IsOwnView() || upgrade.IsEnableMilestone());
        Assert.NotNull(upgrade.priceConfig);
        Assert.NotNull(upgrade.valueConfig);
        Assert.NotNull(upgrade.milestoneConfig);
        // Price and value need separate instances, otherwise editing one formula would change the
        // other.
        Assert.NotSame(upgrade.priceConfig, upgrade.valueConfig);

        var donate = new DonateButtonDataConfig();
        Assert.Equal(("Default", 10, false), (donate.id, donate.maxFlyAmount, donate.enablePopUpId));

        var scatter = new GameCurrencyScatterDataConfig();
        // Defaults are pinned as literals, so changing one in the record must be matched here.
        Assert.Equal((10, 0.2f, new Vector3(7, 15, 7), true, 720f), (scatter.maxCount, scatter.radius, scatter.force, scatter.forceAbsY, scatter.torque));

        var overlay = new TransitionOverlayDataConfig();
        Assert.Equal((0.35f, 0.5f, 0f, 0.35f), (overlay.showDuration, overlay.hideDuration, overlay.showDelay, overlay.hideDelay));
        Assert.Equal((Ease.OutQuad, Ease.OutQuad), (overlay.showEase, overlay.hideEase));

        var booster = new BoosterDataConfig();
        Assert.Equal((0, 0, 0f), (booster.earnAmount, booster.startAmount, booster.value));
    }

    private sealed class RecordingTheme : QCTheme
    {
        public readonly List<string> Calls = new();

        protected override void ApplyInternal() => Calls.Add("internal");

        protected override void ApplyRenderSettings() => Calls.Add("render");
    }

    [Fact]
    public void A_theme_applies_itself_then_its_render_settings()
    {
        var theme = new RecordingTheme();
        theme.Apply();
        // Disposing must not run either apply step again, so the record still holds two entries.
        theme.Dispose();
        Assert.Equal(["internal", "render"], theme.Calls);
    }
}

/*
 * Checks the data objects behind level upgrades, experience, stone tiles and enemies, without a
 * host or a scene. Each test fills a config's fields by hand and reads the result through its
 * public members. Offers are drawn at random, so the tests give the config a seeded RandomSource
 * and draw repeatedly.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Tools;
using GameCore.GameScene.Configs;

namespace Game.Tests.GameScene;

public sealed class LevelConfigsTests
{
    /// <summary>
    /// Builds a new sprite on each call, so a test that compares icons by reference must keep the
    /// one it passed in.
    /// </summary>
    private static Sprite Icon() => Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new System.Numerics.Vector2(0.5f, 0.5f));

    private static UpgradeDataBase.UpgradeTypeData Entry(string format, float value, Sprite? ico = null) =>
        new() { descriptionFormat = format, value = value, ico = ico };

    // culture, description format, value, offered description
    [Theory]
    [InlineData("en-US", "Reload faster by {0} s", 0.5f, "Reload faster by 0.5 s")]
    [InlineData("de-DE", "Reload faster by {0} s", 0.5f, "Reload faster by 0,5 s")]
    [InlineData("en-US", "Faster reload", 0.5f, "Faster reload")]
    public void A_single_entry_is_always_the_offer_with_its_key_and_filled_description(string culture, string format, float value, string description)
    {
        // The description is filled using the current culture, so 0.5 becomes "0,5" under de-DE.
        // The scope must be open before the offer is requested.
        using var _ = new CultureScope(culture);
        var burst = new UpgradeDataBurst
        {
            random = new RandomSource(5),
            _upgradeTypeData = [new() { upgradeType = UpgradeTypeBurst.ReloadTime, UpgradeTypeData = Entry(format, value, Icon()) }],
        };
        for (int i = 0; i < 5; i++)
        {
            var offer = burst.GetUpgradeData();
            Assert.Equal(("ReloadTime", description, value), (offer.UpgradeKey, offer.Description, offer.Value));
            // The entry has an icon, but burst offers leave it out; player offers carry theirs.
            Assert.Null(offer.Ico);
        }
    }

    [Fact]
    public void Player_offers_carry_their_icon_and_every_entry_is_offered()
    {
        var hp = Icon();
        var player = new UpgradeDataPlayer
        {
            random = new RandomSource(1),
            _upgradeTypeData =
            [
                new() { upgradeType = UpgradeTypePlayer.Hp, UpgradeTypeData = Entry("+{0} hp", 30, hp) },
                new() { upgradeType = UpgradeTypePlayer.Speed, UpgradeTypeData = Entry("+{0} speed", 1) },
                new() { upgradeType = UpgradeTypePlayer.MiningSpd, UpgradeTypeData = Entry("+{0} mining", 2) },
            ],
        };
        var keys = new HashSet<string>();
        // Sixty draws among three entries make a missed one very unlikely, and the fixed seed
        // keeps the outcome the same from run to run.
        for (int i = 0; i < 60; i++)
        {
            var offer = player.GetUpgradeData();
            keys.Add(offer.UpgradeKey);
            if (offer.UpgradeKey == "Hp") Assert.Same(hp, offer.Ico);
        }
        Assert.Equal(["Hp", "MiningSpd", "Speed"], keys.Order());
    }

    [Fact]
    public void An_empty_offer_list_and_the_base_offer_the_empty_value()
    {
        // With no entries there is nothing to draw, so the default value comes back instead of an
        // exception. Callers can recognise it by its null key.
        Assert.Equal(default, new UpgradeDataBeam().GetUpgradeData());
        Assert.Null(new UpgradeDataBeam().GetUpgradeData().UpgradeKey);
    }

    // multiplier, required experience before, after
    [Theory]
    [InlineData(1.5f, new[] { 10, 15, 21 }, new[] { 15, 22, 31 })]
    [InlineData(0.5f, new[] { 3, 5 }, new[] { 1, 2 })]
    public void Scaling_the_experience_list_truncates_toward_zero(float multiplier, int[] before, int[] after)
    {
        var data = new ExperienceData { _requiredExperienceByLevel = [.. before] };
        // Changes the list in place. The fraction is cut, not rounded: 15 * 1.5 = 22.5 becomes 22,
        // and 3 * 0.5 = 1.5 becomes 1.
        data.ChangeExperienceList(multiplier);
        Assert.Equal(after, data.RequiredExperienceByLevel);
    }

    [Fact]
    public void Tile_meshes_are_built_once_and_a_shape_listed_twice_is_refused()
    {
        var mesh = new Mesh();
        var tiles = new StoneTilesData { _tileMeshes = [new() { type = TileType.Tile2Near, mesh = mesh }] };
        // Reading the property twice must give the same object, so the lookup is built on first
        // use and then kept.
        Assert.Same(tiles.TileData, tiles.TileData);
        Assert.Same(mesh, tiles.TileData[TileType.Tile2Near]);

        var broken = new StoneTilesData { _tileMeshes = [new() { type = TileType.Tile0 }, new() { type = TileType.Tile0 }] };
        // Creating the config with a duplicate shape succeeds; the exception comes when the lookup
        // is first read.
        Assert.Throws<InvalidOperationException>(() => broken.TileData);
    }

    [Fact]
    public void An_enemy_kind_is_the_first_config_of_its_type()
    {
        var first = new EnemyConfig { _type = EnemyType.Snake, _hp = 10 };
        // The spider ahead of it and the second snake behind it show that the search goes by type
        // and stops at the first match in list order.
        var db = new EnemiesDatabase { _enemies = [new EnemyConfig { _type = EnemyType.Spider }, first, new EnemyConfig { _type = EnemyType.Snake }] };
        Assert.Same(first, db.Get(EnemyType.Snake));
        Assert.Null(db.Get(EnemyType.Boss_SkeletonGiant));
    }
}

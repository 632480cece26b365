using Engine.Core;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;
using TestSupport;

namespace Game.Tests.IdleArcade;

public sealed class UpgradeSpotTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly PayWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    private sealed class Spot : IUpgradeSpotView
    {
        public UpgradePaySection paySection { get; init; } = null!;

        public bool TryPlayUpgradeAnimation(Transform mainCharacter, Action completed) => false;
    }

    private sealed class Attract : AttractInteractSpot
    {
        public bool playing;

        public override void PlayAttract() => playing = true;

        public override void StopAttract() => playing = false;
    }

    [Fact]
    public void Each_bought_level_prices_the_next_and_the_last_shows_max_and_stops_taking_part()
    {
        _world.Soft.Earn(100, "Test", "Test", true);
        var config = new UpgradePropertyDataConfig
        {
            id = "Speed",
            maxLevel = 3,
            priceConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Preset, presetValues = [20, 30, 40] },
        };
        var go = new GameObject("SpeedSpot");
        var section = go.AddComponent<UpgradePaySection>();
        var item = go.AddComponent<PaySectionInteractItem>();
        var attract = go.AddComponent<Attract>();
        item.attractSpot = attract;
        var spot = new GameObject("Spot", go.Transform).AddComponent<TestPaySpot>();
        _world.Container.InjectGameObject(go);
        _world.Container.Bind<UpgradesControllerOvsolete>().AsSingle();
        _world.Container.Bind<UpgradesAvailabilityWatchController>().AsSingle();
        _world.Container.BindInstance<IUpgradeSpotView>(new Spot { paySection = section });
        _world.Container.BindInstance(config);
        _world.Opening<UpgradeSpotController>();
        var model = _world.Container.Resolve<UpgradesControllerOvsolete>().GetModel(config, null);
        model.SetReveal(QueltCore.Game.Models.UpgradePropertyModel.Reveal.Showed);
        model.Validate();
        section.SetState(QueltSDK.Modules.IdleArcade.Misc.PaySectionState.Unlocked);
        _world.Soft.Earn(0, "Test", "Test", true);
        Assert.True(attract.playing);

        // A model starts at level 1, priced by the first preset.
        for (var level = 2; level <= 3; level++)
        {
            _world.Leave(section);
            _world.Enter(section);
            Assert.True(_world.Host.StepUntil(() => model.level == level, 300, PayWorld.Dt), "level " + level);
            _world.Advance(1f);
        }

        Assert.Equal((50, 0), (_world.balance, section.payed));
        Assert.Equal(("MAX", false, false), (spot.text, spot.active, item.Enabled));
        Assert.False(attract.playing);
    }
}

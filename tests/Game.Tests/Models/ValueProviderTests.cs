/*
 * Checks the components that hand a number or an animator to other code: a set value or getter, an
 * assigned animator, and an upgrade's value at its current or a fixed level. Upgrade providers
 * need a model, given directly with SetModel or fetched by SetConfig from an injected controller;
 * the TheUpgrade variants fetch it during injection. Reads go through value, through valueRaw or
 * through an implicit conversion, which must agree. The headless host lives as long as each test
 * because the providers are components on game objects.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Game.Tests.Flow;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.GameBalance;
using QueltCore.Game.Models;
using QueltCore.Game.ValueProviders;

namespace Game.Tests.Models;

public sealed class ValueProviderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in written order, so the folder is there before the host starts;
    /// Dispose takes them down in reverse.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host = new();
    private readonly LogLines _log = new();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Each call makes a separate object named after the component type, so two providers in one
    /// test do not share a game object.
    /// </summary>
    private static T Add<T>() where T : Component => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Value 10 + 2.5 per level, free.</summary>
    private static UpgradePropertyDataConfig Config(string id = "Damage", int maxLevel = -1) => new()
    {
        id = id,
        maxLevel = maxLevel,
        valueConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Plus, start = 10, step = 2.5 },
        priceConfig = new GameBalancePropertyConfig { formula = GameBalanceFormula.Plus },
    };

    [Fact]
    public void A_set_provider_prefers_its_getter()
    {
        var ints = Add<SetIntValueProvider>();
        var floats = Add<SetFloatValueProvider>();
        ints.SetValueGetter(() => 42);
        floats.SetValueGetter(() => 4.5f);
        // A value set while a getter is present is stored, not lost: it shows up once the getter
        // is cleared below.
        ints.SetValue(7);
        floats.SetValue(0.7f);
        Assert.Equal((42, 4.5f), (ints.value, floats.value));

        ints.SetValueGetter(null);
        floats.SetValueGetter(null);
        Assert.Equal((7, 0.7f), (ints.value, floats.value));
        int asInt = ints;
        float asFloat = floats;
        Assert.Equal((7, 0.7f), (asInt, asFloat));
        Assert.Equal((object)7, ints.valueRaw);
        Assert.Equal((object)0.7f, floats.valueRaw);
    }

    [Fact]
    public void The_getter_is_read_on_every_use()
    {
        var provider = Add<SetIntValueProvider>();
        var n = 0;
        // The counter grows on each call, so reading 1 and then 2 proves that nothing is cached
        // between reads.
        provider.SetValueGetter(() => ++n);
        Assert.Equal((1, 2), (provider.value, provider.value));
    }

    [Fact]
    public void An_assigned_animator_provider_gives_its_animator()
    {
        var provider = Add<AssignedAnimatorValueProvider>();
        // An unassigned animator is a valid state that reads as null and does not throw.
        Assert.Null(provider.value);
        var animator = Add<Animator>();
        provider._animator = animator;
        Animator? converted = provider;
        Assert.Same(animator, converted);
        Assert.Same(animator, provider.valueRaw);
    }

    private (UpgradesControllerOvsolete controller, UpgradePropertyModel model) Upgrade(int level, int maxLevel = -1)
    {
        var controller = new UpgradesControllerOvsolete();
        // The controller creates the model and keeps it, which lets later tests check that a
        // provider finds this same instance.
        var model = controller.GetModel(Config(maxLevel: maxLevel), null);
        model.SetLevel(level);
        return (controller, model);
    }

    /// <summary>
    /// A custom level of -1 means follow the model, while 0 is a real fixed level whose value is 0.
    /// Level 5 gives 10 + 4 * 2.5 = 20; level 2 gives 12.5, which the int provider cuts to 12.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 20, 20f)]
    [InlineData(3, 5, 15, 15f)]
    [InlineData(2, 1, 12, 12.5f)]
    [InlineData(0, 5, 0, 0f)]
    public void An_upgrade_provider_reads_a_fixed_or_the_current_level(int custom, int level, int expectedInt, float expectedFloat)
    {
        var (_, model) = Upgrade(level);
        var ints = Add<UpgradeIntValueProvider>();
        var floats = Add<UpgradeFloatValueProvider>();
        ints.SetModel(model);
        floats.SetModel(model);
        ints.SetCustomUpgradeLevel(custom);
        floats.SetCustomUpgradeLevel(custom);
        Assert.Equal((expectedInt, expectedFloat), (ints.value, floats.value));
    }

    [Fact]
    public void An_upgrade_provider_follows_its_model_after_reset_of_the_custom_level()
    {
        var (_, model) = Upgrade(5);
        var provider = Add<UpgradeFloatValueProvider>();
        provider.SetModel(model);
        provider.SetCustomUpgradeLevel(3);
        // The model moves to level 6 while the provider stays fixed at 3 and keeps giving 15;
        // after the reset it reads 10 + 5 * 2.5 = 22.5.
        model.TryUpgrade();
        Assert.Equal(15f, provider.value);
        provider.ResetCustomUpgradeLevel();
        Assert.Equal(22.5f, provider.value);
        model.TryUpgrade();
        Assert.Equal(25f, provider.value);
    }

    [Theory]
    [InlineData(-1, 2, 12.5f)] // no maximum: the current level
    [InlineData(0, 2, 12.5f)]
    [InlineData(6, 2, 22.5f)]
    public void The_custom_level_can_be_fixed_at_the_maximum(int maxLevel, int level, float expected)
    {
        var (_, model) = Upgrade(level, maxLevel);
        var provider = Add<UpgradeFloatValueProvider>();
        provider.SetModel(model);
        provider.SetCustomUpgradeLevelToMax();
        // Only a maximum of 1 or more is stored as the fixed level. Otherwise the field stays at
        // -1 and the provider keeps following the model.
        Assert.Equal(maxLevel >= 1 ? maxLevel : -1, provider._customUpgradeLevel);
        Assert.Equal(expected, provider.value);
    }

    [Fact]
    public void SetConfig_takes_the_model_the_controller_has()
    {
        var (controller, model) = Upgrade(4);
        var provider = Add<UpgradeIntValueProvider>();
        var container = new DiContainer();
        // The controller has to be bound before Inject, since SetConfig asks the injected
        // controller for the model.
        container.BindInstance(controller);
        container.Inject(provider);
        // This is a new config object with the same id, and the existing model comes back, so the
        // lookup goes by id and not by instance.
        provider.SetConfig(Config());
        Assert.Same(model, provider._model);
        Assert.Equal(17, provider.value); // 17.5 truncated
        // An unknown id makes the controller add a second model, which starts at level 1 and so
        // gives 10.
        provider.SetConfig(Config("Armor"));
        Assert.Equal(2, controller.models.Count);
        Assert.Equal(10, provider.value);
    }

    [Fact]
    public void Without_an_upgrades_controller_the_old_model_stays()
    {
        var (_, model) = Upgrade(2);
        var provider = Add<UpgradeIntValueProvider>();
        // Injection from an empty container is allowed to leave the controller unset; the lack is
        // reported only when a config is assigned.
        new DiContainer().Inject(provider);
        provider.SetModel(model);
        provider.SetConfig(Config("Armor"));
        Assert.Same(model, provider._model);
        Assert.Equal(["Didn't get upgrade model for Armor"], _log.Of(LogType.Error));
    }

    [Fact]
    public void Reading_without_a_model_is_refused_with_a_message()
    {
        var provider = Add<UpgradeIntValueProvider>();
        // A missing model must fail with a clear message, not return 0, which could pass for a
        // real value.
        var e = Assert.Throws<InvalidOperationException>(() => provider.value);
        Assert.Contains("has no upgrade model", e.Message);
    }

    [Fact]
    public void An_editor_chosen_upgrade_is_taken_when_injected()
    {
        var (controller, model) = Upgrade(3);
        var ints = Add<TheUpgradeIntValueProvider>();
        var floats = Add<TheUpgradeFloatValueProvider>();
        // The configs must be set before Inject, because that is when these providers look up
        // their model.
        ints._upgradeConfig = Config();
        floats._upgradeConfig = Config();
        var container = new DiContainer();
        container.BindInstance(controller);
        container.Inject(ints);
        container.Inject(floats);
        Assert.Same(model, ints._model);
        Assert.Same(model, floats._model);
        Assert.Equal((15, 15f), (ints.value, floats.value));
        // Going through the base types checks that the conversion and the boxed raw value still
        // reach the upgrade's own value: 10 + 2 * 2.5 = 15.
        IntValueProvider asBase = ints;
        Assert.Equal(15, (int)asBase);
        Assert.Equal((object)15, ((ValueProvider)ints).valueRaw);
    }
}

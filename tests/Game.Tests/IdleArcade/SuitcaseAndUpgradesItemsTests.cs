/*
 * Checks who may use the suitcase, the upgrades spot and the money pile, and what using the
 * suitcase or an upgrades spot with no group does. A test puts the item on a new game object and
 * hands it a character model from Interactor, which builds the model around a view of the main or
 * the helper kind. The constructor fills the container with the services first, since the models
 * are instantiated from its sub-containers. xUnit creates a new instance of the class for each
 * case, so the host and the bindings start fresh each time.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSignals;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.IdleArcade;

public sealed class SuitcaseAndUpgradesItemsTests : IDisposable
{
    /// <summary>
    /// Field initializers run in order before the constructor body, so the host exists before the
    /// first binding or game object is made.
    /// </summary>
    private readonly HeadlessHost _host = new(320, 240);
    private readonly DiContainer _container = new();

    public SuitcaseAndUpgradesItemsTests()
    {
        _container.BindInstance(new InteractorCharactersCollection());
        _container.BindInstance(new SignalHub("Scene"));
        _container.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        _container.Bind<CoroutineRunner>().AsSingle();
    }

    public void Dispose() => _host.Dispose();

    private sealed class HelperView : InteractorCharacterView;

    /// <summary>
    /// The view is bound in a sub-container of its own, so a second character never meets the first
    /// one's view binding in _container.
    /// </summary>
    private InteractorCharacterModel Interactor(bool main)
    {
        var go = new GameObject(main ? "Main" : "Helper");
        InteractorCharacterView view = main ? go.AddComponent<MainCharacterView>() : go.AddComponent<HelperView>();
        var sub = _container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(view);
        return main ? sub.Instantiate<MainCharacterModel>() : sub.Instantiate<InteractorCharacterModel>();
    }

    /// <summary>
    /// The item is not handed the view; the two meet only through the shared game object, so the
    /// view is added and given its _top before the item.
    /// </summary>
    private static (MoneySuitcaseInteractItem item, MoneySuitcaseView view) Suitcase()
    {
        var go = new GameObject("Suitcase");
        var view = go.AddComponent<MoneySuitcaseView>();
        view._top = new GameObject("Top", go.Transform).Transform;
        return (go.AddComponent<MoneySuitcaseInteractItem>(), view);
    }

    [Theory]
    // suitcase shown, main character -> usable
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_suitcase_is_for_the_main_character_while_it_shows(bool shown, bool main, bool usable)
    {
        var (item, view) = Suitcase();
        // When shown is false nothing is called at all, so the third case also requires a new
        // suitcase to count as not showing.
        if (shown) view.Show();
        Assert.Equal(usable, item.CanInteract(Interactor(main)));
    }

    [Fact]
    public void Using_the_suitcase_and_stepping_off_are_the_views_own_signals()
    {
        var (item, view) = Suitcase();
        var calls = new List<string>();
        view.onInteract.On(() => calls.Add("interact"));
        view.onStopInteraction.On(() => calls.Add("stop"));
        var main = Interactor(true);
        item.Interact(main);
        item.StopInteraction(main);
        Assert.Equal(["interact", "stop"], calls);
    }

    [Theory]
    // main character -> usable
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_upgrades_spot_is_for_the_main_character_only(bool main, bool usable)
    {
        var item = new GameObject("Upgrades").AddComponent<UpgradesInteractItem>();
        Assert.Equal(usable, item.CanInteract(Interactor(main)));
    }

    [Theory]
    // main character -> may take the pile (a hired helper stepping on it would credit the whole pile)
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_money_pile_is_for_the_main_character_only(bool main, bool usable)
    {
        var item = new GameObject("Pile").AddComponent<MoneyStorageInteractItem>();
        Assert.Equal(usable, item.CanInteract(Interactor(main)));
    }

    [Fact]
    public void An_upgrades_spot_without_a_group_says_so_instead_of_opening_an_empty_dialog()
    {
        // No group is assigned, and the character is the main one, so the missing group is what
        // makes Interact throw.
        var item = new GameObject("Upgrades").AddComponent<UpgradesInteractItem>();
        var error = Assert.Throws<InvalidOperationException>(() => item.Interact(Interactor(true)));
        Assert.Contains("no upgrades group", error.Message);
    }
}

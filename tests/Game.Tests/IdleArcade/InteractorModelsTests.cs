/*
 * Covers the models behind idle-arcade characters: how they register in the shared collection, how
 * blocks on interactions add up, how a visitor lets go of its spot and how a visitor look is
 * picked. The constructor binds one collection, signal hub and engine services, and Register
 * builds each model in its own sub-container on top of them. Tests create the view first, since a
 * model is built around it.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSignals;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Spots;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.IdleArcade;

public sealed class InteractorModelsTests : IDisposable
{
    private readonly HeadlessHost _host = new(320, 240);
    private readonly DiContainer _container = new();
    private readonly InteractorCharactersCollection _collection = new();

    public InteractorModelsTests()
    {
        _container.BindInstance(_collection);
        _container.BindInstance(new SignalHub("Scene"));
        _container.Bind<EngineEventProvider>().FromNewComponentOnNewGameObject().AsSingle();
        _container.Bind<CoroutineRunner>().AsSingle();
    }

    public void Dispose() => _host.Dispose();

    private T Register<T>(InteractorCharacterView view) where T : InteractorCharacterModel, new()
    {
        // Each model gets its own sub-container, so its view binding does not clash with that of
        // another character, while the collection still comes from the shared parent.
        var sub = _container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(view);
        return sub.Instantiate<T>();
    }

    [Fact]
    public void The_main_character_is_unknown_before_it_registers_and_found_after()
    {
        // A character that is not the main one registers first, so the null checks show that the
        // main lookups go by kind and not by who came first. It is also one of the two interactors
        // counted at the end.
        Register<InteractorCharacterModel>(new GameObject("Helper").AddComponent<HelperView>());
        Assert.Null(_collection.mainCharacterView);
        Assert.Null(_collection.mainCharacterModel);

        var view = new GameObject("Main").AddComponent<MainCharacterView>();
        var main = Register<MainCharacterModel>(view);

        Assert.Same(view, _collection.mainCharacterView);
        Assert.Same(main, _collection.mainCharacterModel);
        Assert.Same(main, _collection.GetModel(view));
        Assert.Equal(2, _collection.interactors.Count);
    }

    [Fact]
    public void Single_blocks_by_one_holder_count_once_and_movement_blocks_interactions()
    {
        var main = Register<MainCharacterModel>(new GameObject("Main").AddComponent<MainCharacterView>());
        var holder = new object();
        main.BlockInteractions(holder, true);
        main.BlockInteractions(holder, true);
        // Two blocks and one unblock leave the character free, because blocks are kept per holder.
        // A plain counter would still stand at one here.
        main.UnblockInteractions(holder, false);
        Assert.True(main.allowInteractions);

        // The same holder now blocks movement alone, and interactions must follow it both ways.
        main.DisableMovement(holder, false);
        Assert.False(main.allowInteractions);
        main.EnableMovement(holder);
        Assert.True(main.allowInteractions);
    }

    [Fact]
    public void Cleaning_a_visitor_frees_only_a_spot_it_holds()
    {
        var spot = new GameObject("Spot").AddComponent<VisitorWaitSpot>();
        var a = Visitor();
        var b = Visitor();
        // The two sides disagree on purpose: a points at the spot, but the spot is held by b, so
        // cleaning a must not evict b.
        a.waitSpot = spot;
        spot.visitorModel = b;
        a.Clean();
        Assert.Same(b, spot.visitorModel);

        b.waitSpot = spot;
        b.Clean();
        Assert.Null(spot.visitorModel);
        // Clean empties the spot's side of the link only; the visitor keeps its own reference to
        // the spot.
        Assert.Same(spot, b.waitSpot);
    }

    [Fact]
    public void An_empty_visitor_look_list_gives_none()
    {
        var config = new VisitorPrefabsDataConfig();
        // An empty list must give null and not fail on picking an element.
        Assert.Null(config.Get());
        var look = new GameObject("Look").AddComponent<VisitorCharacterView>();
        config.visitorPrefabs.Add(look);
        // With a single look in the list the result is certain, however Get chooses among several.
        Assert.Same(look, config.Get());
    }

    private VisitorCharacterModel Visitor()
    {
        var view = _container.InstantiateComponentOnNewGameObject<VisitorCharacterView>("Visitor");
        return new VisitorCharacterModel(view, null);
    }

    private sealed class HelperView : InteractorCharacterView;
}

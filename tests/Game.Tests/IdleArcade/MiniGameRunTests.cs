/*
 * Follows a mini game from the interact signal through the camera blend, play, stop and the blend
 * back. The constructor builds the camera world, registers a main character and lets the first
 * camera switch settle; Game then makes a view on one camera and Interact dispatches the signal
 * that MiniGameRunController answers. Blends run on simulated time, so tests step the host past 1
 * s to reach the next phase. Record notes the game's events in order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Cameras;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.MiniGames;
using QueltSDK.Modules.IdleArcade.Controllers.MiniGames;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace Game.Tests.IdleArcade;

/// <summary>Mini games with cameras "A" and "B" of a scene whose blends take 1 s.</summary>
public sealed class MiniGameRunTests : IDisposable
{
    private readonly VCamWorld _world = new();
    private readonly MiniGameRunController _run;
    private readonly MainCharacterView _main;

    public MiniGameRunTests()
    {
        // The collector is shared between tests, so old errors would otherwise show up in Errors.
        Log.Collector.Clear();
        _world.Bind();
        _world.Container.Bind<InteractorCharactersCollection>().AsSingle();
        _world.Container.Bind<MiniGameRunController>().AsSingle();
        _main = new GameObject("Main").AddComponent<MainCharacterView>();
        var sub = _world.Container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(_main);
        sub.Bind<MainCharacterModel>().AsSingle();
        // A single binding is not built until it is asked for. Resolving it here creates the
        // model, which puts the main character into the collection the run controller works with.
        sub.Resolve<MainCharacterModel>();
        _world.Controller();
        _run = _world.Container.Resolve<MiniGameRunController>();
        // The scene's first camera switch settles before anyone plays.
        _world.Host.StepSeconds(1.5f, VCamWorld.Step);
    }

    public void Dispose() => _world.Dispose();

    private MiniGameView Game(string cam, bool hide = true)
    {
        var go = new GameObject("Game" + cam);
        var game = go.AddComponent<MiniGameView>();
        // The camera and the hide flag are set before injection, so the view is complete when it
        // receives its dependencies.
        game._vCam = _world.Cams[cam];
        game.hideCharacterAtPlay = hide;
        _world.Container.InjectGameObject(go);
        return game;
    }

    private void Interact(MiniGameView game) => _world.Hub.Get<IASgnl.MiniGameSignals.Interact>().Dispatch(game);

    private static List<string> Record(MiniGameView game)
    {
        var steps = new List<string>();
        game.onPrepare.On(() => steps.Add("prepare"));
        game.onPlay.On(() => steps.Add("play"));
        game.onStop.On(() => steps.Add("stop"));
        game.onComplete.On(() => steps.Add("complete"));
        return steps;
    }

    [Theory]
    // hides the character, scale while playing
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_game_starts_after_the_blend_and_completes_after_the_blend_back(bool hide, float scale)
    {
        var game = Game("A", hide);
        var steps = Record(game);
        Interact(game);
        // Nothing has been stepped yet: prepare comes with the signal itself, while play has to
        // wait for the blend.
        Assert.Equal(["prepare"], steps);
        _world.Host.StepSeconds(1.2f, VCamWorld.Step);
        // Hiding is done by scale, 0 for hidden and 1 for untouched, so the object itself stays
        // active.
        Assert.Equal((true, scale), (game.playing, _main.Transform.LocalScale.X));

        _run.StopActive();
        // The character is back at full size as soon as the game is stopped, before the camera has
        // blended back.
        Assert.Equal(Vector3.One, _main.Transform.LocalScale);
        _world.Host.StepSeconds(1.2f, VCamWorld.Step);
        Assert.Equal(["prepare", "play", "stop", "complete"], steps);
        Assert.Null(_run.active);
    }

    [Fact]
    public void Leaving_during_the_start_blend_never_starts_the_game()
    {
        var game = Game("A");
        var steps = Record(game);
        Interact(game);
        // Stops 0.3 s into a blend of 1 s, while the start is still pending.
        _world.Host.StepSeconds(0.3f, VCamWorld.Step);
        _run.StopActive();
        // Longer than the rest of the start blend and a full blend back together, so a start that
        // was not cancelled would show up as a play event.
        _world.Host.StepSeconds(2.5f, VCamWorld.Step);

        Assert.False(game.playing);
        Assert.DoesNotContain("play", steps);
        Assert.Equal(Vector3.One, _main.Transform.LocalScale);
        Assert.Null(_run.active);
    }

    [Fact]
    public void A_second_game_is_refused_while_one_runs_and_stopping_nothing_is_logged()
    {
        var first = Game("A");
        var second = Game("B");
        Interact(first);
        Interact(second);
        // The refusal leaves the running game in place and is reported through the log, not by an
        // exception.
        Assert.Same(first, _run.active);
        Assert.Contains("Mini game: GameB is active. Can't activate another!", Errors());

        _run.StopActive();
        // The blend back has to finish before the second stop, so that no game is active by then.
        _world.Host.StepSeconds(1.2f, VCamWorld.Step);
        _run.StopActive();
        Assert.Contains("There is not active mini game.", Errors());
    }

    /// <summary>
    /// Closes the generic base class and adds nothing, so the behaviour tested is all the base's.
    /// </summary>
    private sealed class TestMiniGameController : MiniGameController<MiniGameView>;

    [Fact]
    public void The_exit_button_stops_each_played_game_once()
    {
        var go = new GameObject("Exit");
        go.AddComponent<Engine.UI.RectTransform>();
        var exit = go.AddComponent<ButtonExitMiniGame>();
        exit._btn = go.AddComponent<Engine.UI.Button>();
        _world.Container.InjectGameObject(go);
        // The exit button and the game are bound before the controller is instantiated from the
        // same container.
        _world.Container.BindInstance(exit);
        var game = Game("A");
        _world.Container.BindInstance(game);
        var controller = _world.Container.Instantiate<TestMiniGameController>();
        var stops = Record(game);

        // The second round shows that the button works again after a finished game, and that no
        // listener from the first round stops the game twice.
        for (var round = 0; round < 2; round++)
        {
            Interact(game);
            _world.Host.StepSeconds(1.2f, VCamWorld.Step);
            Assert.True(controller.isPlaying && go.ActiveSelf, "exit shown while playing");
            exit.onClick.Dispatch();
            // The second click comes while the camera is still blending back. It must neither add
            // a stop nor log the complaint about no active game.
            exit.onClick.Dispatch();
            _world.Host.StepSeconds(1.2f, VCamWorld.Step);
            Assert.False(controller.isPlaying);
        }
        // Four clicks over two rounds, but one stop for each round.
        Assert.Equal(2, stops.Count(s => s == "stop"));
        Assert.Empty(Errors());
    }

    private static string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();
}

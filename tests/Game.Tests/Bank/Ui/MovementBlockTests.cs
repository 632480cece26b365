using System.Numerics;
using Game.Tests.Controls;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.Bank.Ui;

/// <summary>
/// The main character's movement block, as an attention shot and a payment hold it: it takes the joystick as well
/// as the interactions, so a character walking when a shot starts stops instead of running on in its last direction.
/// </summary>
public sealed class MovementBlockTests : IDisposable
{
    private readonly JoystickFixture _f = new();
    private readonly JoystickController _stick;
    private readonly MainCharacterModel _hero;
    private readonly object _shot = new();
    private readonly object _pay = new();

    public MovementBlockTests()
    {
        _stick = _f.Make();
        _hero = new MainCharacterModel
        {
            view = new Engine.Core.GameObject("Hero").AddComponent<MainCharacterView>(),
            interactorCharactersCollection = new InteractorCharactersCollection(),
            joystickEnablePermissionController = _f.Container.Resolve<JoystickEnablePermissionController>(),
        };
        _hero.Construct();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_block_releases_the_held_stick_ignores_the_finger_and_gives_the_stick_back_with_the_last_holder()
    {
        _f.PressAndDrag(new Vector2(30f, 0f));
        Assert.True(_stick.active);

        _hero.DisableMovement(_shot, true);
        _hero.DisableMovement(_pay, false);
        Assert.Equal((false, false, "up"), (_stick.down, _hero.allowInteractions, _f.Signals[^1]));

        // The finger still on the screen drives nothing, and a new press is refused while a holder is left.
        _f.Signals.Clear();
        _f.Host.PointerMove(JoystickFixture.Press + new Vector2(0f, 30f));
        _f.Host.Step();
        _f.Host.PointerUp();
        _f.Host.Step();
        _hero.EnableMovement(_shot);
        _f.PressAndDrag(new Vector2(30f, 0f));
        Assert.Equal((false, false, 0), (_stick.down, _hero.allowInteractions, _f.Signals.Count));
        _f.Host.PointerUp();
        _f.Host.Step();

        _hero.EnableMovement(_pay);
        _f.PressAndDrag(new Vector2(30f, 0f));
        Assert.Equal((true, true, "down"), (_stick.active, _hero.allowInteractions, _f.Signals[0]));
    }

    [Fact]
    public void A_block_that_keeps_the_stick_held_stops_its_drags_until_it_ends()
    {
        _f.PressAndDrag(new Vector2(30f, 0f));
        _hero.DisableMovement(_shot, false);
        _f.Signals.Clear();
        _f.Host.Step(3);
        Assert.Equal((true, 0), (_stick.down, _f.Signals.Count));

        _hero.EnableMovement(_shot);
        _f.Host.Step();
        Assert.Equal("drag", _f.Signals[^1]);
    }
}

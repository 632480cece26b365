/*
 * Construct subscribes one handler per foot to the animation catcher's signals; each handler has
 * CreateStep take a footstep from the factory, start its fade and turn it, then moves it to that
 * foot.
 */
using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Factories;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Spine;

/// <summary>Leaves a fading footprint under the left or right foot on each foot event of the walk animation, turned like the player.</summary>
public class CharacterFootstepsPlacer : ControllerInternal
{
    [Inject] private Player _player = null!;
    [Inject] private CreatureAnimationCatcher _animCatcher = null!;
    [Inject] private FootstepFactory _factory = null!;
    [Inject] private FootstepsData _data = null!;

    public override void Construct()
    {
        _animCatcher.OnFootstepLeft.On(FootstepLeft);
        _animCatcher.OnFootstepRight.On(FootstepRight);
        base.Construct();
    }

    public void FootstepLeft() => CreateStep().Transform.Position = _player.FootLeft.Position;

    public void FootstepRight() => CreateStep().Transform.Position = _player.FootRight.Position;

    /// <summary>
    /// The step comes back turned but not placed: the caller must set its position, as both foot
    /// handlers do.
    /// </summary>
    public Footstep CreateStep()
    {
        var step = _factory.Create();
        // A step without a sprite asks its pool to take it back inside Init, before the rotation
        // is set.
        step.Init(_data.HideTime, _data.InitialAlpha);
        step.Transform.Rotation = _player.Transform.Rotation;
        return step;
    }
}

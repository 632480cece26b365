using Engine.Injection;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Sound;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;

namespace GameCore.GameScene.Spine;

/// <summary>
/// Trampoline jumps of the character: <see cref="Jump"/> shakes the camera, makes the walker jump and plays the
/// jump sound; every landing (not only after trampolines) shows the landing dust upright, shakes, pulses a rigid
/// haptic and plays the landing sound.
/// </summary>
public class CharacterTrampolineModule : InjCoreBehaviour
{
    public const string LandingVfx = "TrampolineLandingParticle";

    public IASimpleWalkerController? _walkerController;

    [Inject] private CreatureBase _player = null!;
    [Inject] private VfxStack _vfxStack = null!;
    [Inject] private ICameraShakeController _cameraShakeController = null!;
    [Inject] private IHapticService _haptic = null!;
    [Inject] private ISoundService _soundService = null!;

    public override void Construct()
    {
        if (_walkerController) _walkerController!.OnLanded.On(Landed);
    }

    public void Jump()
    {
        _cameraShakeController.Shake(CamShakeType.TrampolineJump);
        if (_walkerController) _walkerController!.Jump();
        _soundService.PlaySound(SoundType.TrampolineJump, 1f);
    }

    public void Landed()
    {
        var pos = _player.Transform.Position;
        var dust = _vfxStack.Spawn(LandingVfx, pos);
        if (dust) dust!.Transform.Rotation = Engine.Mathematics.Quat.FromToRotation(System.Numerics.Vector3.UnitY, pos);
        _cameraShakeController.Shake(CamShakeType.TrampolineLanding);
        _haptic.RigidImpact();
        _soundService.PlaySound(SoundType.TrampolineLand, 0.3f);
    }
}

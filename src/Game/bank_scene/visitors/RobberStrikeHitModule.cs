using Engine.Injection;
using Engine.Physics;
using GameCore.GameScene.Misc;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;
using QueltSignals;

namespace GameCore.GameScene.Components.CharacterModules;

/// <summary>
/// A robber's reactions to the guard's strike: <see cref="BeforeStrike"/> hides its aim target; <see cref="Strike"/>
/// (once: a second strike is ignored) sparks "ElectricityHitVFX" at the character and plays the strike animation;
/// <see cref="Dead"/> plays the dead animation. Each raises its signal. Sits under the robber's view; the template sets
/// <see cref="_aimTargetCollider"/>, <see cref="_strikeAnimation"/> and <see cref="_deadAnimation"/> (each optional).
/// </summary>
public class RobberStrikeHitModule : CharacterModule
{
    public Collider? _aimTargetCollider;
    public AnimatorParameterApplier? _strikeAnimation;
    public AnimatorParameterApplier? _deadAnimation;

    [Inject(Optional = true)] public VfxStack? vfxStack;

    public bool striked;
    public bool canBeStriked = true;

    public TheSignal onBeforeStrike { get; } = new();
    public TheSignal onStrike { get; } = new();
    public TheSignal onDead { get; } = new();

    public void BeforeStrike()
    {
        if (_aimTargetCollider) _aimTargetCollider!.GameObject.SetActive(false);
        onBeforeStrike.Dispatch();
    }

    public void Strike()
    {
        if (striked) return;
        striked = true;
        vfxStack?.Spawn(GCStr.ElectricityHitVFX, character.Transform.Position);
        if (_strikeAnimation) _strikeAnimation!.Apply();
        onStrike.Dispatch();
    }

    public void Dead()
    {
        if (_deadAnimation) _deadAnimation!.Apply();
        onDead.Dispatch();
    }
}

using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;

/// <summary>
/// How the main character looks while it pays into a pay section bit by bit; the gradual-paying controller calls
/// <see cref="BeginPayingGradually"/> and <see cref="EndPayingGradually"/>, and its bills start at
/// <see cref="graduallyPaymentSpawnPoint"/>.
/// </summary>
public abstract class MainCharacterPayingAnimationModule : MainCharacterModule
{
    public Transform? _graduallyPaymentSpawnPoint;

    public Transform? graduallyPaymentSpawnPoint => _graduallyPaymentSpawnPoint;

    public abstract void BeginPayingGradually();

    public abstract void EndPayingGradually();
}

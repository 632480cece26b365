using Engine.Core;
using QueltCore.Game.Misc;

namespace GameCore.GameScene.Components.Characters;

/// <summary>A hired cashier's figure: holds the applier of its work animation (set by the scene) and does nothing by itself.</summary>
public class CashierCharacter : Behaviour
{
    public AnimatorParameterApplier? workAnimation;
}

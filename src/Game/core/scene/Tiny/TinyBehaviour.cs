using QueltCore.Game.Core;

namespace QueltCore.Game.Tiny;

/// <summary>Root of the small drop-in scene behaviours: a validating core component.</summary>
public abstract class TinyBehaviour : CoreBehaviourWithValidate;

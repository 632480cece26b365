using QueltCore.Game.Core;

namespace QueltCore.Game.Tiny;

/// <summary>Root of the small drop-in scene behaviours.</summary>
public abstract class TinyBehaviour : CoreBehaviourWithValidate;

/*
 * Exposes one transform on the visitor and plays no animation itself.
 */
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;

/// <summary>Where a visitor's payment starts from.</summary>
public class VisitorPayingAnimationModule : CharacterModule
{
    public Transform? _payPoint;

    /// <summary>
    /// Null while no point is assigned, so callers must check.
    /// </summary>
    public Transform? payPoint => _payPoint;
}

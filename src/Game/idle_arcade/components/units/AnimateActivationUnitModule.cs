using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Units.Modules;

/// <summary>Marks a unit whose activation is animated.</summary>
public class AnimateActivationUnitModule : Behaviour;

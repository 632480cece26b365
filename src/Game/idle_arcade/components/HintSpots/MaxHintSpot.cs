using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.HintSpots;

/// <summary>The marker shown over a full shelf.</summary>
public class MaxHintSpot : Behaviour;

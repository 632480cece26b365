using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction;

/// <summary>Marker: a collider on an object carrying it is never taken as an interact item, even under one.</summary>
public sealed class InteractionIgnore : Behaviour;

using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>Marks an object that follows another in a run.</summary>
public class RunFollower : Behaviour;

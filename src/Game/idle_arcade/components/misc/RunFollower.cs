using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>Marks an object that follows another in a run-follow chain; the follow controllers move it.</summary>
public class RunFollower : Behaviour;

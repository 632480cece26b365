namespace Engine.Rendering;

/// <summary>Where particles live: moving with the system's transform (local) or left where they were emitted (world).</summary>
public enum ParticleSystemSimulationSpace
{
    Local,
    World,
}

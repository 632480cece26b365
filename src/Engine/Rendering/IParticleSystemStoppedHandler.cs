namespace Engine.Rendering;

/// <summary>Implemented by components told when a particle system on their object with stop action callback has finished.</summary>
public interface IParticleSystemStoppedHandler
{
    void OnParticleSystemStopped();
}

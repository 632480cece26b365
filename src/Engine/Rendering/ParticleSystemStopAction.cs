namespace Engine.Rendering;

/// <summary>What happens once a system has stopped and its last particle died.</summary>
public enum ParticleSystemStopAction
{
    None,
    Disable,
    Destroy,
    /// <summary>Every <see cref="IParticleSystemStoppedHandler"/> on the object is told.</summary>
    Callback,
}

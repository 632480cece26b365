namespace Engine.Hosting;

/// <summary>A per-host engine service (physics, tweens, UI events) created on first use and dropped with its host.</summary>
public interface IEngineSystem
{
    /// <summary>Called once, right after creation: register the system's hooks here.</summary>
    void Attach(EngineLoop loop);

    /// <summary>Called when the host shuts down.</summary>
    void Detach();
}

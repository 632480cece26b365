namespace Engine.Rendering;

/// <summary>The drawing host's entry points. Headless there is no backend: renders do nothing and read-back gives clear pixels.</summary>
public static class Graphics
{
    /// <summary>Set by a host that draws (the desktop host) and cleared when it stops.</summary>
    public static IRenderBackend? Backend { get; set; }
}

namespace Engine.Rendering;

/// <summary>What a host that can draw offers the engine: on-demand camera renders and pixel read-back.</summary>
public interface IRenderBackend
{
    /// <summary>Draws what <paramref name="camera"/> sees into its target texture (or the screen).</summary>
    void Render(Camera camera);

    /// <summary>
    /// Copies the pixels of <paramref name="source"/> as RGBA32, rows bottom to top, into <paramref name="rgba"/>
    /// (Width * Height * 4 bytes). False when the texture holds nothing yet.
    /// </summary>
    bool ReadPixels(RenderTexture source, Span<byte> rgba);
}

namespace Engine.Rendering;

/// <summary>
/// A texture cameras render into (set it as <see cref="Camera.TargetTexture"/>). 8-bit RGBA with a depth buffer.
/// The host creates the GPU target on first use and frees it on <see cref="Release"/>; its pixels are read back
/// with <see cref="Texture2D.ReadPixels"/>.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth = 24) : base(width, height)
    {
        Depth = depth;
    }

    /// <summary>Depth-buffer bits (0, 16 or 24).</summary>
    public int Depth { get; }

    /// <summary>True after <see cref="Release"/>; a released texture is recreated if a camera renders into it again.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Raised by <see cref="Release"/> so the host frees the GPU target.</summary>
    public event Action<RenderTexture>? Released;

    /// <summary>A new render texture; the pair with <see cref="ReleaseTemporary"/> keeps call sites symmetrical.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth = 24) => new(width, height, depth) { Name = "TempBuffer" };

    public static void ReleaseTemporary(RenderTexture? texture) => texture?.Release();

    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        Released?.Invoke(this);
    }

    /// <summary>Marks the texture in use again after a release (called by the host).</summary>
    internal void MarkCreated()
    {
        if (!IsReleased) return;
        IsReleased = false;
        Version++;
    }
}

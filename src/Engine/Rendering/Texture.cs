namespace Engine.Rendering;

/// <summary>A picture in pixels; the host keeps any GPU copy.</summary>
public abstract class Texture
{
    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
    }

    public string Name { get; set; } = "";

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>Grows when the pixels or the size change, so hosts re-upload.</summary>
    public int Version { get; protected set; }
}

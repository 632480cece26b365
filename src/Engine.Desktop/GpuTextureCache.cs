/*
 * Keeps uploaded copies of engine textures for reuse between frames. Get returns the current copy,
 * refreshing or replacing it when the version differs, and stamps it with the frame counter.
 * EndFrame advances that counter and frees entries left unused, while Dispose frees the rest.
 */
using Raylib_cs;
using Texture2D = Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// GPU copies of engine textures, re-uploaded when <see cref="Engine.Rendering.Texture.Version"/> changes (in place
/// when the size is unchanged). Rows go up bottom first, so texture coordinate v = 0 is the picture's bottom.
/// Textures not drawn for a while are freed.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _evict = new();
    private int _frame;

    public RlTexture Get(Texture2D texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = _frame;
            if (entry.Version == texture.Version) return entry.Texture;
            if (entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height)
            {
                // Overwrites the pixels under the same texture id, so handles returned earlier
                // stay usable.
                fixed (byte* data = texture.RawData) Raylib.UpdateTexture(entry.Texture, data);
                entry.Version = texture.Version;
                return entry.Texture;
            }
            Raylib.UnloadTexture(entry.Texture);
            // Removed before the new upload, so a throw there cannot leave an entry pointing at a
            // freed texture.
            _entries.Remove(texture);
        }
        RlTexture uploaded;
        // The image only borrows the pinned pixels, so the upload must finish inside this block,
        // and the image must not be unloaded, as Raylib did not allocate that memory.
        fixed (byte* data = texture.RawData)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            uploaded = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        _entries[texture] = new Entry { Texture = uploaded, Version = texture.Version, LastUsed = _frame };
        return uploaded;
    }

    public void EndFrame()
    {
        _frame++;
        // Unused entries are looked for every 120th frame, so one last used at frame 100 is 620
        // frames old and freed at frame 720.
        if (_frame % 120 != 0) return;
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastUsed > EvictAfterFrames) _evict.Add(texture);
        // Removal waits until the scan is over, so the dictionary is not changed while it is being
        // enumerated.
        foreach (var texture in _evict)
        {
            Raylib.UnloadTexture(_entries[texture].Texture);
            _entries.Remove(texture);
        }
        _evict.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }

    private sealed class Entry
    {
        public RlTexture Texture;
        public int Version;
        public int LastUsed;
    }
}

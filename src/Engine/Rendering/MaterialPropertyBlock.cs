using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Colour and float overrides a renderer applies over its materials without copying them. A block is a scratch
/// value: <see cref="Renderer.SetPropertyBlock(MaterialPropertyBlock?)"/> copies it into the renderer and
/// <see cref="Renderer.GetPropertyBlock(MaterialPropertyBlock)"/> copies the renderer's overrides back out, so one
/// block can serve many renderers.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly List<MaterialOverride> _entries = new();

    public bool IsEmpty => _entries.Count == 0;

    internal List<MaterialOverride> Entries => _entries;

    public void SetColor(string name, Color value) => SetColor(MaterialProperties.ToId(name), value);

    public void SetColor(int id, Color value) => Set(new MaterialOverride(id, value));

    public void SetFloat(string name, float value) => SetFloat(MaterialProperties.ToId(name), value);

    public void SetFloat(int id, float value) => Set(new MaterialOverride(id, value));

    public bool HasColor(int id) => IndexOf(id, isColor: true) >= 0;

    public bool HasFloat(int id) => IndexOf(id, isColor: false) >= 0;

    /// <summary>The colour set under <paramref name="id"/>; clear when none is.</summary>
    public Color GetColor(int id) => IndexOf(id, true) is var i and >= 0 ? _entries[i].Color : Color.Clear;

    public Color GetColor(string name) => GetColor(MaterialProperties.ToId(name));

    /// <summary>The float set under <paramref name="id"/>; 0 when none is.</summary>
    public float GetFloat(int id) => IndexOf(id, false) is var i and >= 0 ? _entries[i].Float : 0f;

    public float GetFloat(string name) => GetFloat(MaterialProperties.ToId(name));

    public void Clear() => _entries.Clear();

    internal void CopyFrom(List<MaterialOverride>? source)
    {
        _entries.Clear();
        if (source is not null) _entries.AddRange(source);
    }

    private void Set(MaterialOverride entry)
    {
        int i = IndexOf(entry.Id, entry.IsColor);
        if (i >= 0) _entries[i] = entry;
        else _entries.Add(entry);
    }

    private int IndexOf(int id, bool isColor)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Id == id && _entries[i].IsColor == isColor) return i;
        return -1;
    }
}

using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Materials are held by slot (one per submesh). Reading
/// <see cref="Material"/> or <see cref="Materials"/> gives this renderer its own copies on first access (named
/// "... (Instance)"); <see cref="SharedMaterial"/> edits reach every renderer that holds the material.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static readonly List<Renderer> s_live = new();
    private Material?[] _materials = [null];
    private bool[] _instanced = [false];
    // Slot 0 overrides every material; slot i + 1 only material i (and wins over slot 0).
    private List<MaterialOverride>?[] _blocks = [];

    static Renderer() => EngineRuntime.Started += s_live.Clear;

    /// <summary>Enabled renderers in live objects, in the order they were enabled.</summary>
    public static IReadOnlyList<Renderer> AllLive => s_live;

    /// <summary>World-space box around what is drawn, including rotation and lossy scale.</summary>
    public abstract Bounds Bounds { get; }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetSharedMaterial(0, value);
    }

    /// <summary>A copy of the slots; assign an array to replace them all.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = value is null || value.Length == 0 ? [null] : (Material?[])value.Clone();
            _instanced = new bool[_materials.Length];
        }
    }

    public int MaterialCount => _materials.Length;

    /// <summary>This renderer's own copy of slot 0, made on first access.</summary>
    public Material? Material
    {
        get => GetInstance(0);
        set => SetSharedMaterial(0, value);
    }

    /// <summary>This renderer's own copies of every slot.</summary>
    public Material?[] Materials
    {
        get
        {
            for (int i = 0; i < _materials.Length; i++) GetInstance(i);
            return (Material?[])_materials.Clone();
        }
        set => SharedMaterials = value;
    }

    /// <summary>Slot <paramref name="index"/> without copying; none when the slot does not exist.</summary>
    public Material? GetSharedMaterial(int index) => (uint)index < (uint)_materials.Length ? _materials[index] : null;

    /// <summary>Sets one slot, adding slots when <paramref name="index"/> is past the end.</summary>
    public void SetSharedMaterial(int index, Material? material)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= _materials.Length)
        {
            Array.Resize(ref _materials, index + 1);
            Array.Resize(ref _instanced, index + 1);
        }
        _materials[index] = material;
        _instanced[index] = false;
    }

    private Material? GetInstance(int index)
    {
        if ((uint)index >= (uint)_materials.Length) return null;
        var shared = _materials[index];
        if (shared is null || _instanced[index]) return shared;
        var copy = new Material(shared) { Name = shared.Name + " (Instance)" };
        _materials[index] = copy;
        _instanced[index] = true;
        return copy;
    }

    /// <summary>True when a block is set for the whole renderer or for any material index.</summary>
    public bool HasPropertyBlock()
    {
        foreach (var b in _blocks)
            if (b is { Count: > 0 }) return true;
        return false;
    }

    /// <summary>Copies the renderer-wide overrides into <paramref name="block"/> (empty when there are none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        block.CopyFrom(BlockAt(0));
    }

    /// <summary>Copies the overrides of material <paramref name="materialIndex"/> into <paramref name="block"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block, int materialIndex)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentOutOfRangeException.ThrowIfNegative(materialIndex);
        block.CopyFrom(BlockAt(materialIndex + 1));
    }

    /// <summary>Sets overrides for every material (a copy of <paramref name="block"/>); none removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block) => StoreBlock(0, block);

    /// <summary>
    /// Sets overrides for material <paramref name="materialIndex"/> only, replacing what that index had; they win
    /// over the renderer-wide block. None removes them.
    /// </summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block, int materialIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(materialIndex);
        StoreBlock(materialIndex + 1, block);
    }

    /// <summary>The override of colour <paramref name="id"/> for material <paramref name="materialIndex"/>, if any.</summary>
    public bool TryGetOverrideColor(int materialIndex, int id, out Color color)
    {
        if (Find(BlockAt(materialIndex + 1), id, true, out var e) || Find(BlockAt(0), id, true, out e))
        {
            color = e.Color;
            return true;
        }
        color = default;
        return false;
    }

    /// <summary>The override of float <paramref name="id"/> for material <paramref name="materialIndex"/>, if any.</summary>
    public bool TryGetOverrideFloat(int materialIndex, int id, out float value)
    {
        if (Find(BlockAt(materialIndex + 1), id, false, out var e) || Find(BlockAt(0), id, false, out e))
        {
            value = e.Float;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>The colour material <paramref name="materialIndex"/> draws with: the override, else the material's.</summary>
    public Color EffectiveColor(int materialIndex, int id, Material material) =>
        TryGetOverrideColor(materialIndex, id, out var c) ? c : material.GetColor(MaterialProperties.NameOf(id) ?? "");

    private List<MaterialOverride>? BlockAt(int slot) => (uint)slot < (uint)_blocks.Length ? _blocks[slot] : null;

    private void StoreBlock(int slot, MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            if (slot < _blocks.Length) _blocks[slot] = null;
            return;
        }
        if (slot >= _blocks.Length) Array.Resize(ref _blocks, slot + 1);
        var list = _blocks[slot] ??= new List<MaterialOverride>(block.Entries.Count);
        list.Clear();
        list.AddRange(block.Entries);
    }

    private static bool Find(List<MaterialOverride>? list, int id, bool isColor, out MaterialOverride entry)
    {
        if (list is not null)
            foreach (var e in list)
                if (e.Id == id && e.IsColor == isColor)
                {
                    entry = e;
                    return true;
                }
        entry = default;
        return false;
    }

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable() => s_live.Remove(this);
}

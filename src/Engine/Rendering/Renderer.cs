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

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable() => s_live.Remove(this);
}

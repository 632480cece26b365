using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Tweens a named colour (<see cref="Color"/>) or float (<see cref="float"/>) property of a material. The material
/// and the property name are fields of the pooled tween rather than captured by delegates, so a named material
/// tween allocates nothing in steady state. The material is the tween's target.
/// </summary>
internal sealed class MaterialPropertyTweener<T> : Tweener<T> where T : struct
{
    private Material? _material;
    private string _property = "";

    internal void Setup(Material material, string property, T end, float duration)
    {
        if (typeof(T) != typeof(Color) && typeof(T) != typeof(float))
            throw new InvalidOperationException("Material properties tween as a Color or a float.");
        _material = material;
        _property = property;
        SetupSelfWritten(material, end, duration);
    }

    // The type tests are constants of each instantiation, so the casts through object do not box.
    protected override T Read() =>
        typeof(T) == typeof(Color) ? (T)(object)_material!.GetColor(_property) : (T)(object)_material!.GetFloat(_property);

    protected override void Write(T value)
    {
        if (typeof(T) == typeof(Color)) _material!.SetColor(_property, (Color)(object)value);
        else _material!.SetFloat(_property, (float)(object)value);
    }

    protected override void ResetForPool()
    {
        base.ResetForPool();
        _material = null;
        _property = "";
    }
}

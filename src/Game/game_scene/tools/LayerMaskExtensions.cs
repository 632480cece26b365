using Engine.Core;
using Engine.Mathematics;

namespace GameCore.GameScene.Tools;

/// <summary>
/// Layer membership of masks. Layer numbers are taken modulo 32, as the engine's masks do; none is in no mask. A
/// layer number itself is tested by the mask's own <see cref="LayerMask.Contains(int)"/>.
/// </summary>
public static class LayerMaskExtensions
{
    public static void Add(ref this LayerMask mask, int layer) => mask = new LayerMask(mask.Value | Bit(layer));

    public static void Remove(ref this LayerMask mask, int layer) => mask = new LayerMask(mask.Value & ~Bit(layer));

    public static bool Contains(this LayerMask mask, GameObject? gameObject) => gameObject is not null && gameObject && mask.Contains(gameObject.Layer);

    public static bool Contains(this LayerMask mask, Component? component) => component is not null && component && mask.Contains(component.GameObject.Layer);

    private static int Bit(int layer) => 1 << (layer & 31);
}

using Engine.Core;
using Engine.Mathematics;

namespace QueltCore.Tools.Extensions;

/// <summary>Get-or-add, destruction that suits play and tool code alike, and layer changes down a hierarchy.</summary>
public static class GameObjectExtensions
{
    public static T GetOrAddComponent<T>(this GameObject component) where T : Component => component.GetOrAddComponent<T>();

    /// <summary>True when the reference is set but its object was destroyed; false for an empty reference.</summary>
    public static bool IsDestroyed(this GameObject? gameObject) => EngineObjectExtensions.IsDestroyed(gameObject);

    /// <summary>Deferred to the end of the frame while playing (the object still counts until then), immediate otherwise.</summary>
    public static void DestroyGameObject(this GameObject go) => DestroyObject(go);

    public static void DestroyGameObject(this Component component) => DestroyObject(component.GameObject);

    /// <summary>Destroys only the component, deferred while playing and immediate otherwise.</summary>
    public static void DestroyComponent(this Component component) => DestroyObject(component);

    /// <summary>Sets the layer on the object and every descendant, depth first in child order.</summary>
    public static void SetLayerRecursively(this GameObject gameObject, int newLayer)
    {
        gameObject.Layer = newLayer;
        var transform = gameObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).GameObject.SetLayerRecursively(newLayer);
    }

    /// <summary>The named layer down the hierarchy; a name no layer carries is refused by the engine's layer setter.</summary>
    public static void SetLayerRecursively(this GameObject gameObject, string newLayer) =>
        gameObject.SetLayerRecursively(LayerMask.NameToLayer(newLayer));

    private static void DestroyObject(EngineObject target)
    {
        if (Application.IsPlaying)
            EngineObject.Destroy(target);
        else
            EngineObject.DestroyImmediate(target);
    }
}

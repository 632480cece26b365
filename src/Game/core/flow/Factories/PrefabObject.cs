using Engine.Core;

namespace QueltCore.Game.Factories;

/// <summary>The scene object a factory copies, refusing an absent prefab before anything is made.</summary>
internal static class PrefabObject
{
    public static GameObject Of(EngineObject? prefab, Type product)
    {
        if (prefab is GameObject go && go) return go;
        if (prefab is Component c && c) return c.GameObject;
        throw new InvalidOperationException($"Null prefab given to factory create method when instantiating object with type '{product.Name}'.");
    }
}

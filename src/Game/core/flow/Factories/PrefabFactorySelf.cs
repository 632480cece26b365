using Engine.Core;
using Engine.Injection;

namespace QueltCore.Game.Factories;

/// <summary>Makes an injected copy of a component's object, with no parent given, and returns the copy's component.</summary>
public class PrefabFactorySelf<T> : IFactory<T?, T> where T : Component
{
    [Inject] private DiContainer _container = null!;

    public T Create(T? prefab)
    {
        var template = PrefabObject.Of(prefab, typeof(T));
        return _container.InstantiatePrefabForComponent<T>(template);
    }
}

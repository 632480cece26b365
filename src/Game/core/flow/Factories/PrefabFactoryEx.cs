using Engine.Core;
using Engine.Injection;

namespace QueltCore.Game.Factories;

/// <summary>
/// Makes injected copies of a prefab (a scene object, or a component whose object is copied) under a parent and
/// returns the copy's <typeparamref name="T"/>. Uses the container of the context that owns the factory binding.
/// </summary>
public class PrefabFactoryEx<T> : IFactory<EngineObject?, Transform?, T> where T : class
{
    [Inject] private DiContainer _container = null!;

    public T Create(EngineObject? prefab, Transform? parent)
    {
        var template = PrefabObject.Of(prefab, typeof(T));
        return _container.InstantiatePrefabForComponent<T>(template, parent);
    }
}

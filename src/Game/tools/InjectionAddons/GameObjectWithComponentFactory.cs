using Engine.Core;
using Engine.Injection;

namespace QueltCore.Tools.InjectionAddons;

/// <summary>Makes a new, empty scene object with the given name carrying a new injected component.</summary>
public class GameObjectWithComponentFactory<TComponent> : IFactory<string, TComponent> where TComponent : Component
{
    [Inject] private DiContainer _container = null!;

    public TComponent Create(string name) => _container.InstantiateComponentOnNewGameObject<TComponent>(name);
}

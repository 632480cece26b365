using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// Set-up of a pool binding: the pool class is bound single and non-lazy under its own type; items are new
/// injected objects (default), components of new prefab copies, or new components on new objects, placed under a
/// group object when asked, and named like the template.
/// </summary>
public sealed class MemoryPoolBinder<TItem> where TItem : class
{
    private readonly Binding _binding;
    private Type _concrete = typeof(TItem);
    private int _initialSize;
    private GameObject? _template;
    private bool _newGameObject;
    private string? _groupName;
    private Transform? _parent;

    internal MemoryPoolBinder(DiContainer container, Type poolType)
    {
        _binding = container.AddBinding([poolType]);
        _binding.Scope = BindingScope.Single;
        _binding.NonLazy = true;
        _binding.SourceName = "memory pool";
        _binding.Source = b =>
        {
            var pool = (MemoryPoolBase<TItem>)b.Owner.InstantiateWith(poolType, b.Args);
            pool.Setup(Creator(b.Owner), _initialSize);
            return pool;
        };
    }

    public MemoryPoolBinder<TItem> To<TConcrete>() where TConcrete : TItem
    {
        _concrete = typeof(TConcrete);
        return this;
    }

    public MemoryPoolBinder<TItem> WithInitialSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        _initialSize = size;
        return this;
    }

    public MemoryPoolBinder<TItem> FromNew()
    {
        _template = null;
        _newGameObject = false;
        return this;
    }

    public MemoryPoolBinder<TItem> FromComponentInNewPrefab(GameObject template)
    {
        _template = template;
        _newGameObject = false;
        return this;
    }

    public MemoryPoolBinder<TItem> FromNewComponentOnNewGameObject()
    {
        _template = null;
        _newGameObject = true;
        return this;
    }

    /// <summary>Items go under an object of this name, made on first need under the container's default parent.</summary>
    public MemoryPoolBinder<TItem> UnderTransformGroup(string name)
    {
        _groupName = name;
        return this;
    }

    public MemoryPoolBinder<TItem> UnderTransform(Transform parent)
    {
        _parent = parent;
        return this;
    }

    public MemoryPoolBinder<TItem> WithId(object id)
    {
        _binding.Id = id;
        return this;
    }

    /// <summary>Arguments for the pool class's construction (for example an effect id).</summary>
    public MemoryPoolBinder<TItem> WithArguments(params object[] args)
    {
        _binding.Args = InjectArg.From(args);
        return this;
    }

    private Func<TItem> Creator(DiContainer c)
    {
        Transform? group = null;
        Transform? Parent()
        {
            if (_parent) return _parent;
            if (_groupName is null) return c.DefaultParent;
            if (!group) group = (c.DefaultParent ? new GameObject(_groupName, c.DefaultParent!) : new GameObject(_groupName)).Transform;
            return group;
        }
        if (_template is { } template)
            return () =>
            {
                var item = c.InstantiatePrefabForComponentWith(_concrete, template, Parent(), null);
                item.GameObject.Name = template.Name;
                return (TItem)(object)item;
            };
        if (_newGameObject)
            return () =>
            {
                var item = c.InstantiateComponentOnNewGameObject(_concrete, _concrete.Name, null);
                var parent = Parent();
                if (parent) item.Transform.SetParent(parent, false);
                return (TItem)(object)item;
            };
        return () => (TItem)c.InstantiateWith(_concrete, null);
    }
}

using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// Set-up of a pool binding: the pool class is bound single and non-lazy under its own type; items are new
/// injected objects (default), components of new prefab copies, new components on new objects, or products of a
/// new sub-container each (by an install method or a context prefab), placed under a group object when asked, and
/// named like the template.
/// </summary>
public sealed class MemoryPoolBinder<TItem> where TItem : class
{
    private readonly Binding _binding;
    private Type _concrete = typeof(TItem);
    private int _initialSize;
    private GameObject? _template;
    private bool _newGameObject;
    private Action<DiContainer>? _subInstall;
    private GameObject? _subTemplate;
    private Type? _subInstaller;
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
        ClearSource();
        return this;
    }

    public MemoryPoolBinder<TItem> FromComponentInNewPrefab(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        ClearSource();
        _template = template;
        return this;
    }

    public MemoryPoolBinder<TItem> FromNewComponentOnNewGameObject()
    {
        ClearSource();
        _newGameObject = true;
        return this;
    }

    /// <summary>Each item is resolved from its own new sub-container that <paramref name="install"/> fills.</summary>
    public MemoryPoolBinder<TItem> FromSubContainerResolve(Action<DiContainer> install)
    {
        ArgumentNullException.ThrowIfNull(install);
        ClearSource();
        _subInstall = install;
        return this;
    }

    /// <summary>
    /// Each item is resolved from the context of its own new copy of <paramref name="template"/> (a
    /// <see cref="GameObjectContext"/> on its root, a pooled enemy for example), placed like prefab items.
    /// </summary>
    public MemoryPoolBinder<TItem> FromSubContainerResolveByNewPrefab(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        ClearSource();
        _subTemplate = template;
        return this;
    }

    /// <summary>
    /// Each item is resolved from the context of its own new copy of <paramref name="template"/>, which this binding
    /// gives a new <typeparamref name="TInstaller"/> (and a <see cref="GameObjectContext"/> when the template has none).
    /// </summary>
    public MemoryPoolBinder<TItem> FromSubContainerResolveByNewPrefabInstaller<TInstaller>(GameObject template) where TInstaller : ComponentInstaller
    {
        ArgumentNullException.ThrowIfNull(template);
        ClearSource();
        _subTemplate = template;
        _subInstaller = typeof(TInstaller);
        return this;
    }

    private void ClearSource()
    {
        _template = null;
        _newGameObject = false;
        _subInstall = null;
        _subTemplate = null;
        _subInstaller = null;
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
        if (_subTemplate is { } subTemplate)
            return _subInstaller is { } installer
                ? () => (TItem)SubContainers.ByNewPrefabInstaller(c, subTemplate, Parent(), installer, null, _concrete, null)
                : () => (TItem)SubContainers.ByNewPrefab(c, subTemplate, Parent(), null, _concrete, null);
        if (_subInstall is { } install)
            return () => (TItem)SubContainers.ByMethod(c, install, null, _concrete, null);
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

namespace Engine.Injection;

/// <summary>One binding statement: contracts, where instances come from, scope, id, condition and extra arguments.</summary>
internal sealed class Binding(DiContainer owner, List<Type> contracts)
{
    private bool _creating;
    private TypeInjector? _injector;

    public DiContainer Owner { get; } = owner;
    public List<Type> Contracts { get; } = contracts;
    public Type? Concrete { get; set; }
    public object? Id { get; set; }
    public BindingScope Scope { get; set; }
    public bool NonLazy { get; set; }
    public bool IfNotBound { get; set; }
    public Type? InjectedInto { get; set; }
    public InjectArg[]? Args { get; set; }

    /// <summary>Makes an instance for sources other than "new"; null means construct <see cref="ConcreteType"/>.</summary>
    public Func<Binding, object>? Source { get; set; }

    /// <summary>What the source produces: its name appears in error messages.</summary>
    public string SourceName { get; set; } = "new";

    public object? Instance { get; set; }
    public bool HasInstance { get; set; }
    public int Order { get; set; }

    public Type ConcreteType => Concrete ?? Contracts[0];

    public bool Matches(Type? target) => InjectedInto is null || (target is not null && InjectedInto.IsAssignableFrom(target));

    public object Get()
    {
        if (HasInstance) return Instance!;
        if (_creating) throw new CycleTrace(this);
        _creating = true;
        try
        {
            if (Source is not null)
            {
                var made = Source(this);
                if (Scope == BindingScope.Single) Publish(made);
                return made;
            }
            var injector = _injector;
            if (injector is null || injector.Type != ConcreteType) _injector = injector = Owner.InjectorFor(ConcreteType);
            var obj = injector.Construct(Args);
            if (Scope == BindingScope.Single)
            {
                // Published before its members are filled, so singles may refer to each other through members.
                Publish(obj);
                _creating = false;
            }
            injector.Inject(obj, Args);
            return obj;
        }
        catch (CycleTrace trace) { throw trace.Through(this); }
        finally { _creating = false; }
    }

    private void Publish(object obj)
    {
        Instance = obj;
        HasInstance = true;
    }

    public override string ToString() => $"{string.Join(", ", Contracts.Select(TypeNames.Of))} -> {TypeNames.Of(ConcreteType)} ({SourceName})";
}

namespace Engine.Injection;

/// <summary>
/// A factory whose product is set by its binding (<c>BindFactory</c>): a new injected object with the arguments,
/// a prefab copy, a method or a custom factory class.
/// </summary>
public abstract class PlaceholderFactoryBase<TValue>
{
    internal Func<InjectArg[], object>? Creator { get; set; }

    protected TValue CreateInternal(InjectArg[] args)
    {
        var creator = Creator ?? throw new InjectionException($"The factory '{TypeNames.Of(GetType())}' was not bound with BindFactory.");
        return (TValue)creator(args);
    }
}

public class PlaceholderFactory<TValue> : PlaceholderFactoryBase<TValue>, IFactory<TValue>
{
    public virtual TValue Create() => CreateInternal([]);
}

public class PlaceholderFactory<TParam1, TValue> : PlaceholderFactoryBase<TValue>, IFactory<TParam1, TValue>
{
    public virtual TValue Create(TParam1 param1) => CreateInternal([InjectArg.Of(param1)]);
}

public class PlaceholderFactory<TParam1, TParam2, TValue> : PlaceholderFactoryBase<TValue>, IFactory<TParam1, TParam2, TValue>
{
    public virtual TValue Create(TParam1 param1, TParam2 param2) => CreateInternal([InjectArg.Of(param1), InjectArg.Of(param2)]);
}

public class PlaceholderFactory<TParam1, TParam2, TParam3, TValue> : PlaceholderFactoryBase<TValue>, IFactory<TParam1, TParam2, TParam3, TValue>
{
    public virtual TValue Create(TParam1 param1, TParam2 param2, TParam3 param3)
        => CreateInternal([InjectArg.Of(param1), InjectArg.Of(param2), InjectArg.Of(param3)]);
}

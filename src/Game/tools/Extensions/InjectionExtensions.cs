using Engine.Core;
using Engine.Injection;
using QueltCore.Tools.Utils;

namespace QueltCore.Tools.Extensions;

/// <summary>One-line bindings every installer uses, so a class is bound the same way everywhere.</summary>
public static class InjectionExtensions
{
    /// <summary>Every interface of <typeparamref name="T"/> and the class itself; single, non-lazy. A source may follow.</summary>
    public static Binder<T> BindDefault<T>(this DiContainer Container)
        => Container.BindInterfacesAndSelfTo<T>().AsSingle().NonLazy();

    /// <summary>[TContract, then every interface of TConcrete] to TConcrete; no scope.</summary>
    public static Binder<object> BindInterfacesAndBaseTo<TContract, TConcrete>(this DiContainer Container) where TConcrete : TContract
        => Container.Bind(ArrayUtils.Concat([typeof(TContract)], typeof(TConcrete).GetInterfaces())).To<TConcrete>();

    public static Binder<object> BindInterfacesAndBaseToAsDefault<TContract, TConcrete>(this DiContainer Container) where TConcrete : TContract
        => Container.BindInterfacesAndBaseTo<TContract, TConcrete>().AsSingle().NonLazy();

    /// <summary>[TContract, TConcrete, then every interface of TConcrete] to TConcrete; no scope.</summary>
    public static Binder<object> BindInterfacesAndBaseAndSelfTo<TContract, TConcrete>(this DiContainer Container) where TConcrete : TContract
        => Container.Bind(ArrayUtils.Concat([typeof(TContract), typeof(TConcrete)], typeof(TConcrete).GetInterfaces())).To<TConcrete>();

    public static Binder<object> BindInterfacesAndBaseAndSelfToAsDefault<TContract, TConcrete>(this DiContainer Container) where TConcrete : TContract
        => Container.BindInterfacesAndBaseAndSelfTo<TContract, TConcrete>().AsSingle().NonLazy();

    /// <summary>An injected instance of a run-time type, or null when it isn't a <typeparamref name="TContract"/>.</summary>
    public static TContract? Instantiate<TContract>(this DiContainer Container, Type concreteType) where TContract : class
        => Container.Instantiate(concreteType) as TContract;

    /// <summary>An injected copy of <paramref name="prefab"/> under <paramref name="parentTransform"/>; its component of <paramref name="concreteType"/>.</summary>
    public static Component InstantiatePrefabForComponent(this DiContainer Container, GameObject prefab, Type concreteType, Transform parentTransform)
        => Container.InstantiatePrefabForComponent(concreteType, prefab, parentTransform);
}

using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// Builds and fills one type for one container: the providers of its constructor parameters and of its members and
/// method parameters are looked up once and kept until a binding in the container chain changes.
/// </summary>
internal sealed class TypeInjector(DiContainer container, TypePlan plan)
{
    private Provider[]? _ctor;
    private Provider[]? _inject;
    private long _ctorStamp = -1;
    private long _injectStamp = -1;

    public Type Type => plan.Type;

    public object Construct(InjectArg[]? args)
    {
        if (!plan.CanConstruct) throw CantConstruct(plan.Type);
        var stamp = container.Stamp();
        if (_ctorStamp != stamp || _ctor is null)
        {
            _ctor = Providers(plan.CtorParams, membersFirst: false);
            _ctorStamp = container.Stamp();
        }
        return plan.Build(args is null ? _ctor : WithArgs(plan.CtorParams, _ctor, args));
    }

    public void Inject(object target, InjectArg[]? args)
    {
        if (!plan.HasWork) return;
        var stamp = container.Stamp();
        if (_injectStamp != stamp || _inject is null)
        {
            _inject = Providers(plan.Injectables, membersFirst: true);
            _injectStamp = container.Stamp();
        }
        plan.Inject(target, args is null ? _inject : WithArgs(plan.Injectables, _inject, args));
    }

    private Provider[] Providers(InjectableInfo[] infos, bool membersFirst)
    {
        if (infos.Length == 0) return [];
        var providers = new Provider[infos.Length];
        int members = membersFirst ? plan.Members.Length : 0;
        for (int i = 0; i < infos.Length; i++) providers[i] = container.ProviderFor(infos[i], plan.Type, i < members);
        return providers;
    }

    /// <summary>Extra arguments fill, in order, the first parameter or member each one's type fits; the rest keep their providers.</summary>
    private static Provider[] WithArgs(InjectableInfo[] infos, Provider[] providers, InjectArg[] args)
    {
        var result = (Provider[])providers.Clone();
        ulong used = 0;
        for (int p = 0; p < infos.Length; p++)
            for (int i = 0; i < args.Length && i < 64; i++)
            {
                if ((used & (1UL << i)) != 0 || !infos[p].MemberType.IsAssignableFrom(args[i].Type)) continue;
                used |= 1UL << i;
                result[p] = Provider.Constant(args[i].Value);
                break;
            }
        return result;
    }

    private static InjectionException CantConstruct(Type type) => typeof(Component).IsAssignableFrom(type)
        ? new InjectionException($"'{TypeNames.Of(type)}' is a component: bind it from the hierarchy, a prefab or a new game object.")
        : new InjectionException($"'{TypeNames.Of(type)}' can't be constructed (abstract, an interface, or without a usable constructor).");
}

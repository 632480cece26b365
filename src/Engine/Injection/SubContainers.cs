using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// Products resolved from a fresh sub-container: one filled by an install method, or the container of a
/// <see cref="GameObjectContext"/> on the root of a new template copy. Extra arguments (a factory's) are bound in
/// the sub-container as instances under their types, before its own bindings, so its installers and objects can
/// be injected with them.
/// </summary>
internal static class SubContainers
{
    public static object ByMethod(DiContainer owner, Action<DiContainer> install, InjectArg[]? args, Type contract, object? id)
    {
        var sub = owner.CreateSubContainer();
        BindArguments(sub, args);
        install(sub);
        sub.ResolveRoots();
        return sub.ResolveFor(contract, id, false, null, "sub-container")!;
    }

    public static object ByNewPrefab(DiContainer owner, GameObject template, Transform? parent, InjectArg[]? args, Type contract, object? id)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = owner.InstantiatePrefab(template, parent, null, null, go =>
        {
            var context = go.GetComponent<GameObjectContext>()
                ?? throw new InjectionException($"The prefab '{template.Name}' has no {nameof(GameObjectContext)} on its root object.");
            if (args is { Length: > 0 }) context.Installers.Insert(0, new ArgumentInstaller(args));
        });
        copy.Name = template.Name;
        return copy.GetComponent<GameObjectContext>()!.Container.ResolveFor(contract, id, false, null, "sub-container")!;
    }

    /// <summary>
    /// Like <see cref="ByNewPrefab"/>, but the copy's context is given its installer here: a new
    /// <paramref name="installerType"/> component is added to the copy's root and appended to its
    /// <see cref="GameObjectContext"/> (added first when the template has none), before anything in the copy is
    /// injected; a context that already lists an installer of that type is left as it is. The template itself is
    /// never changed.
    /// </summary>
    public static object ByNewPrefabInstaller(DiContainer owner, GameObject template, Transform? parent, Type installerType, InjectArg[]? args, Type contract, object? id)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!typeof(ComponentInstaller).IsAssignableFrom(installerType))
            throw new ArgumentException($"'{TypeNames.Of(installerType)}' is not a {nameof(ComponentInstaller)}.", nameof(installerType));
        var copy = owner.InstantiatePrefab(template, parent, null, null, go =>
        {
            var context = go.GetComponent<GameObjectContext>() ?? go.AddComponent<GameObjectContext>();
            if (args is { Length: > 0 }) context.Installers.Insert(0, new ArgumentInstaller(args));
            // A template whose context already lists this installer keeps its own; a second would bind everything twice.
            foreach (var listed in context.Installers)
                if (listed.GetType() == installerType) return;
            context.Installers.Add((IInstaller)go.AddComponent(installerType));
        });
        copy.Name = template.Name;
        return copy.GetComponent<GameObjectContext>()!.Container.ResolveFor(contract, id, false, null, "sub-container")!;
    }

    private static void BindArguments(DiContainer sub, InjectArg[]? args)
    {
        if (args is null) return;
        foreach (var a in args)
            if (a.Value is not null) sub.Bind(a.Type).FromInstance(a.Value);
    }

    private sealed class ArgumentInstaller(InjectArg[] args) : IInstaller
    {
        public void InstallBindings(DiContainer container) => BindArguments(container, args);
    }
}

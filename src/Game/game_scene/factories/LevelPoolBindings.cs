using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Enemies;

namespace GameCore.GameScene.Factories;

/// <summary>
/// Binds a placeholder factory to a pool of level units that return themselves: the pool (under its id, so several
/// pools of one item type can live in a context) makes items from new copies of a template, and the factory hands
/// out spawned items from it. Used by the floor installer; kept apart so every pooled factory is bound one way.
/// </summary>
public static class LevelPoolBindings
{
    /// <summary>Items are the <typeparamref name="TItem"/> component of a new copy of <paramref name="template"/>.</summary>
    public static void BindPooled<TItem, TFactory>(DiContainer container, GameObject template, object id, int initialSize = 0)
        where TItem : Behaviour, IPoolable<IMemoryPool>
        where TFactory : PlaceholderFactory<TItem>
    {
        ArgumentNullException.ThrowIfNull(template);
        container.BindMemoryPool<TItem, LevelUnitPool<TItem>>().WithId(id).WithInitialSize(initialSize).FromComponentInNewPrefab(template);
        BindFactory<TItem, TFactory>(container, id);
    }

    /// <summary>
    /// Each item is resolved from the context of its own new copy of <paramref name="template"/>, built by a new
    /// <typeparamref name="TInstaller"/> on the copy (an enemy with its modules, for example).
    /// </summary>
    public static void BindPooledContext<TItem, TFactory, TInstaller>(DiContainer container, GameObject template, object id)
        where TItem : Behaviour, IPoolable<IMemoryPool>
        where TFactory : PlaceholderFactory<TItem>
        where TInstaller : ComponentInstaller
    {
        ArgumentNullException.ThrowIfNull(template);
        container.BindMemoryPool<TItem, LevelUnitPool<TItem>>().WithId(id).FromSubContainerResolveByNewPrefabInstaller<TInstaller>(template);
        BindFactory<TItem, TFactory>(container, id);
    }

    private static void BindFactory<TItem, TFactory>(DiContainer container, object id)
        where TItem : Behaviour, IPoolable<IMemoryPool>
        where TFactory : PlaceholderFactory<TItem>
        => container.BindFactory<TItem, TFactory>().FromResolveGetter<LevelUnitPool<TItem>>(pool => pool.Spawn(), id);
}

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
    /// Each item is resolved from the context of its own new copy of <paramref name="template"/>, whose root carries
    /// a <see cref="GameObjectContext"/> with the unit's installer (an enemy with its modules, for example).
    /// </summary>
    public static void BindPooledContext<TItem, TFactory>(DiContainer container, GameObject template, object id)
        where TItem : Behaviour, IPoolable<IMemoryPool>
        where TFactory : PlaceholderFactory<TItem>
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.GetComponent<GameObjectContext>())
            throw new InvalidOperationException($"The template '{template.Name}' needs a GameObjectContext with its unit installer on its root.");
        container.BindMemoryPool<TItem, LevelUnitPool<TItem>>().WithId(id).FromSubContainerResolveByNewPrefab(template);
        BindFactory<TItem, TFactory>(container, id);
    }

    private static void BindFactory<TItem, TFactory>(DiContainer container, object id)
        where TItem : Behaviour, IPoolable<IMemoryPool>
        where TFactory : PlaceholderFactory<TItem>
        => container.BindFactory<TItem, TFactory>().FromResolveGetter<LevelUnitPool<TItem>>(pool => pool.Spawn(), id);
}

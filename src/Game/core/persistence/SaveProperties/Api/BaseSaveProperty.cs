using Engine.Core;
using QueltCore.Game.Misc;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>One persisted value with a key, seen without its type (for generic viewers such as cheat panels).</summary>
public abstract class BaseSaveProperty : IDisposable
{
    /// <summary>The storage key.</summary>
    public abstract string key { get; }

    /// <summary>The current value (loaded first when needed).</summary>
    public abstract object? valueObj { get; }

    /// <summary>Unregisters the property from its family; a disposed property is not used again.</summary>
    public virtual void Dispose()
    {
    }

    /// <summary>Disposes the property once, when <paramref name="gameObject"/> is destroyed.</summary>
    public void LinkToDispose(GameObject gameObject)
    {
        gameObject.GetOrAddComponent<OnDestroyListener>().onDestroy.Once(Dispose);
    }
}

using Engine.Core;
using QueltSignals;

namespace QueltCore.Game.Core;

/// <summary>Base of scene components: a destroy signal raised once, and a delayed destroy that runs once.</summary>
public abstract class CoreBehaviour : Behaviour
{
    private TheSignal? _onDestroy;

    public bool isDestroyed { get; private set; }

    /// <summary>Raised once when the engine destroys the component; read after that it is a fresh signal never raised.</summary>
    public TheSignal onDestroy => _onDestroy ??= new TheSignal();

    /// <summary>Destroys the component's object after <paramref name="t"/> seconds; later calls do nothing.</summary>
    public virtual void Destroy(float t)
    {
        if (isDestroyed) return;
        isDestroyed = true;
        Destroy(GameObject, t);
    }

    protected override void OnDestroy()
    {
        var signal = _onDestroy;
        if (signal is not null)
        {
            signal.Dispatch();
            signal.OffAll();
        }
        _onDestroy = null;
        isDestroyed = true;
    }
}

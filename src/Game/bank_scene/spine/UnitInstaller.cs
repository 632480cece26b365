using Engine.Core;
using Engine.Injection;

namespace GameCore.GameScene.Installers;

/// <summary>
/// An object context's installer on a bank object beside its unit component: binds the unit (looked up once on its own
/// object), then what <see cref="InstallControllers"/> adds.
/// </summary>
public abstract class UnitInstaller<TUnit> : ComponentInstaller where TUnit : Component
{
    private TUnit? _unitCached;

    public TUnit unit => _unitCached ? _unitCached! : _unitCached = GetComponent<TUnit>()
        ?? throw new InvalidOperationException($"Put a {typeof(TUnit).Name} on {GameObject.Name} beside its installer.");

    public override void InstallBindings()
    {
        Container.BindInstance(unit);
        InstallControllers();
    }

    /// <summary>The bindings after the unit's, in their order.</summary>
    protected abstract void InstallControllers();
}

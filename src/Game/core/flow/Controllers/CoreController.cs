using Engine.Injection;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Base of plain controllers. The container calls <see cref="Construct"/> once after filling the injected members;
/// it calls <see cref="Dispose"/> when the context ends only if the controller is bound under IDisposable.
/// </summary>
public abstract class CoreController : IDisposable
{
    public bool disposed { get; private set; }

    [Inject]
    public virtual void Construct() { }

    public virtual void Dispose() => disposed = true;
}

using Engine.Injection;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Controllers.Astar;

namespace QueltSDK.Modules.IdleArcade.Components.GradualUnlockers;

/// <summary>A scene hook for unlocking things step by step; it has nothing to unlock yet.</summary>
public class GradualUnlocker : CoreView
{
    [Inject(Optional = true)] public AstarGridGraphsController? astarGridGraphsController { get; private set; }

    public virtual void Initialize() { }
}

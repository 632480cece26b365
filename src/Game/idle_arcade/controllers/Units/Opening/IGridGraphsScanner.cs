using QueltSDK.Modules.IdleArcade.Components.Units;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Opening;

/// <summary>Rescans the walkable grid inside a unit's bounds.</summary>
public interface IGridGraphsScanner
{
    void ScanGraph(IGraphUpdateBounds bounds);
}

namespace QueltSDK.Modules.IdleArcade.Components.Units;

/// <summary>The area of a unit over which the walkable grid is rescanned when the unit's shape changes.</summary>
public interface IGraphUpdateBounds
{
    bool Enabled { get; }
}

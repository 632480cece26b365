namespace QueltCore.HexSphere;

/// <summary>The collider a planet gives each tile it builds.</summary>
public enum TileColliderType
{
    Mesh = 0,
    Sphere = 1,
    Box = 2,
}

namespace QueltCore.HexSphere;

/// <summary>What the pointer or the selection marker shows; the value indexes the pointer's six sprites.</summary>
public enum PointerStatus
{
    TILE = 0,
    SELECTED = 1,
    BUSY = 2,
    BUILD_OK = 3,
    BUILD_INVALID = 4,
    TARGETED = 5,
}

namespace QueltCore.HexSphere;

/// <summary>
/// The ordering rule both clockwise comparers share, on values the caller has already measured: two points closer
/// than 1e-5 are the same, otherwise the larger angle comes first and, at one angle, the farther from the origin.
/// </summary>
internal static class ClockwiseOrder
{
    private const float SameSqrDistance = 9.99999944e-11f;

    public static int Compare(float firstAngle, float secondAngle, float sqrBetween, float firstSqrFromOrigin, float secondSqrFromOrigin)
    {
        if (sqrBetween < SameSqrDistance) return 0;
        if (firstAngle < secondAngle) return 1;
        if (firstAngle > secondAngle) return -1;
        return firstSqrFromOrigin >= secondSqrFromOrigin ? -1 : 1;
    }
}

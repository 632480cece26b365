namespace Engine.Navigation;

/// <summary>Which grid cells count as adjacent.</summary>
public enum NeighbourMode
{
    /// <summary>Left, right, front and back.</summary>
    Four,
    /// <summary>The four plus diagonals; a diagonal needs both cells beside it open (no corner cutting).</summary>
    Eight,
}

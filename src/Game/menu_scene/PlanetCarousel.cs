namespace GameCore.Menu;

/// <summary>
/// The carousel's rules, without a view: the current planet from 0 to <see cref="count"/> - 1, moves that stop at
/// the ends, the lock (a planet past the highest unlocked floor) and which way a drag moves.
/// </summary>
public sealed class PlanetCarousel
{
    public PlanetCarousel(int count)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "A carousel needs at least one planet.");
        this.count = count;
    }

    public int count { get; }

    public int current { get; private set; }

    public bool isFirst => current == 0;

    public bool isLast => current + 1 == count;

    /// <summary>One planet to the right; false (and no change) on the last planet.</summary>
    public bool MoveRight()
    {
        if (isLast) return false;
        current++;
        return true;
    }

    /// <summary>One planet to the left; false (and no change) on the first planet.</summary>
    public bool MoveLeft()
    {
        if (isFirst) return false;
        current--;
        return true;
    }

    public bool IsLocked(int maxPossiblePlayerFloor) => maxPossiblePlayerFloor < current;

    /// <summary>The move a drag of <paramref name="dx"/> pixels asks for: +1 (next planet) for a drag to the left, -1 for one to the right, 0 when not longer than the threshold.</summary>
    public static int DragStep(float dx, float threshold) => MathF.Abs(dx) > threshold ? (dx > 0f ? -1 : 1) : 0;
}

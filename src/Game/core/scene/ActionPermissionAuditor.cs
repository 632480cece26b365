namespace QueltCore.Game.Misc;

/// <summary>
/// Decides whether an action may happen now: allowed only while no holder blocks it. Holders are compared by
/// reference, and every <see cref="Add"/> counts, so a holder that adds twice must remove twice.
/// The auditor announces nothing: an owner acts on the edge by reading <see cref="count"/> right after its own
/// call (1 after an Add: just blocked; 0 after a Remove: just free). Main thread only.
/// </summary>
public class ActionPermissionAuditor
{
    private readonly List<object> _blockers = new();

    // Removals asked for before the matching Add: each entry swallows one later Add of that holder.
    private readonly List<object> _skipOnAdd = new();

    /// <summary>Number of blocks held, duplicates included.</summary>
    public int count => _blockers.Count;

    public bool hasBlockers => _blockers.Count != 0;

    /// <summary>
    /// Adds a block by <paramref name="blocker"/>, unless a pending cancellation of it swallows this call.
    /// With <paramref name="single"/> true, adds nothing when the holder already blocks.
    /// </summary>
    public void Add(object blocker, bool single = false)
    {
        ArgumentNullException.ThrowIfNull(blocker);
        var pending = IndexOf(_skipOnAdd, blocker);
        if (pending >= 0)
        {
            _skipOnAdd.RemoveAt(pending);
            return;
        }
        if (single && IndexOf(_blockers, blocker) >= 0)
            return;
        _blockers.Add(blocker);
    }

    /// <summary>
    /// Removes one block of <paramref name="blocker"/>. When it holds none and <paramref name="skipOnAdd"/> is true,
    /// the removal waits instead and cancels the holder's next <see cref="Add"/>.
    /// </summary>
    public void Remove(object blocker, bool skipOnAdd = false)
    {
        ArgumentNullException.ThrowIfNull(blocker);
        var held = IndexOf(_blockers, blocker);
        if (held >= 0)
            _blockers.RemoveAt(held);
        else if (skipOnAdd)
            _skipOnAdd.Add(blocker);
    }

    /// <summary>Drops every block; pending cancellations stay.</summary>
    public void Clear() => _blockers.Clear();

    private static int IndexOf(List<object> list, object holder)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], holder))
                return i;
        }
        return -1;
    }
}

using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Transforms the world checks for moves by code before every step, with the version each had when last synced.
/// They sit in flat arrays so the per-step check is one read of each transform; going through owner, object and
/// transform instead costs three scattered reads per item, which dominated a step of a level at rest. Owners keep
/// their slot in a field the watch updates when it fills a hole.
/// </summary>
internal sealed class TransformWatch<T>(TransformWatch<T>.SlotOf slotOf) where T : class
{
    public delegate ref int SlotOf(T owner);

    private Transform[] _transforms = new Transform[16];
    private int[] _versions = new int[16];
    private T[] _owners = new T[16];

    public int Count { get; private set; }

    public T this[int index] => _owners[index];

    public bool Contains(T owner) => slotOf(owner) >= 0;

    /// <summary>Starts watching <paramref name="t"/> for <paramref name="owner"/>, as synced now.</summary>
    public void Add(T owner, Transform t)
    {
        ref int slot = ref slotOf(owner);
        if (slot >= 0) return;
        if (Count == _owners.Length)
        {
            Array.Resize(ref _transforms, Count * 2);
            Array.Resize(ref _versions, Count * 2);
            Array.Resize(ref _owners, Count * 2);
        }
        slot = Count;
        _transforms[slot] = t;
        _versions[slot] = t.Version;
        _owners[slot] = owner;
        Count++;
    }

    public void Remove(T owner)
    {
        ref int slot = ref slotOf(owner);
        int i = slot;
        if (i < 0) return;
        slot = -1;
        int last = --Count;
        if (i != last)
        {
            _transforms[i] = _transforms[last];
            _versions[i] = _versions[last];
            _owners[i] = _owners[last];
            slotOf(_owners[i]) = i;
        }
        _transforms[last] = null!;
        _owners[last] = null!;
    }

    /// <summary>The first slot from <paramref name="from"/> on whose transform moved since it was synced, or -1.</summary>
    public int NextMoved(int from)
    {
        var transforms = _transforms.AsSpan(0, Count);
        var versions = _versions.AsSpan(0, Count);
        for (int i = from; i < transforms.Length; i++)
            if (transforms[i].Version != versions[i]) return i;
        return -1;
    }

    /// <summary>Marks the owner's transform as synced in its current pose.</summary>
    public void Synced(T owner)
    {
        int i = slotOf(owner);
        if (i >= 0) _versions[i] = _transforms[i].Version;
    }

    public void Clear()
    {
        for (int i = 0; i < Count; i++)
        {
            slotOf(_owners[i]) = -1;
            _transforms[i] = null!;
            _owners[i] = null!;
        }
        Count = 0;
    }
}

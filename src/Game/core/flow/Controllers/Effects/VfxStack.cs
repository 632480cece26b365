using System.Numerics;
using Engine.Injection;
using QueltCore.Tools.InjectionAddons;

namespace QueltCore.Game.Controllers;

/// <summary>Spawns pooled particle effects by pool name; the first pool with a name wins.</summary>
public class VfxStack : CoreController
{
    [Inject]
    public List<ParticleSystemMemoryPoolItem.Pool> all { get; set; } = [];

    public ParticleSystemMemoryPoolItem.Pool? GetPool(string id)
    {
        foreach (var pool in all)
        {
            if (string.Equals(pool.id, id, StringComparison.Ordinal))
                return pool;
        }
        return null;
    }

    /// <summary>One effect of pool <paramref name="id"/> played at <paramref name="position"/>; none when no pool has that name.</summary>
    public ParticleSystemMemoryPoolItem? Spawn(string id, Vector3 position) => GetPool(id)?.Spawn(position);
}

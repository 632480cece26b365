using Engine.Core;
using Engine.Diagnostics;

namespace GameCore.GameScene.Controllers.SceneContext.Collections;

/// <summary>
/// An ordered list of unit views without duplicates: a unit added twice is refused with a warning and the list
/// keeps going, so a scene that registers a unit from two places still counts it once.
/// </summary>
public class UnitViewsRegistry<T> where T : Component
{
    public readonly List<T> units = new();

    public void Add(IReadOnlyList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++) Add(list[i], "Already has this unit in list ");
    }

    public void Add(T unit) => Add(unit, "Already has this slot in list ");

    /// <summary>The unit's position in <see cref="units"/>, or -1.</summary>
    public int GetIndex(T unit) => units.IndexOf(unit);

    private void Add(T unit, string warning)
    {
        if (units.Contains(unit))
        {
            Log.Warning($"{warning}{unit.GameObject.Name}");
            return;
        }
        units.Add(unit);
    }
}

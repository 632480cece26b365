using QueltCore.Game.DataConfigs;

namespace GameCore.GameScene.Floor;

/// <summary>
/// The ordered floors; a floor's position is its index in the saved floor progress. Look-ups compare ids
/// ordinally and take the first match, so a duplicated id always finds the earlier floor.
/// </summary>
public class LevelFloorDataConfigGroup : GroupDataConfig<LevelFloorDataConfig>
{
    /// <summary>The first floor whose id is <paramref name="id"/>, or none.</summary>
    public LevelFloorDataConfig? GetBy(string id)
    {
        var index = IndexOf(id);
        return index < 0 ? null : items[index];
    }

    /// <summary>The index of the first floor whose id is <paramref name="id"/>, or -1.</summary>
    public int IndexOf(string id)
    {
        for (var i = 0; i < items.Count; i++)
            if (string.Equals(items[i].id, id, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The floor before <paramref name="id"/>; none for the first floor or an unknown id.</summary>
    public LevelFloorDataConfig? GetPrev(string id)
    {
        var index = IndexOf(id);
        return index <= 0 ? null : items[index - 1];
    }

    /// <summary>The floor after <paramref name="id"/>; none after the last floor, the first floor for an unknown id.</summary>
    public LevelFloorDataConfig? GetNext(string id)
    {
        var index = IndexOf(id);
        return index + 1 < items.Count ? items[index + 1] : null;
    }
}

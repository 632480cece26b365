namespace GameCore.GameScene.Floor;

/// <summary>
/// Which floor a level plays: the floor saved as last played, or the group's first floor when none is saved or
/// the saved id is no longer in the group (a floor removed by an update must not leave the level empty). None only
/// when the group has no floors.
/// </summary>
public static class LevelFloorChoice
{
    public static LevelFloorDataConfig? Choose(LevelFloorDataConfigGroup group, string? lastPlayedFloor)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.Count == 0) return null;
        if (string.IsNullOrEmpty(lastPlayedFloor)) return group[0];
        return group.GetBy(lastPlayedFloor) ?? group[0];
    }
}

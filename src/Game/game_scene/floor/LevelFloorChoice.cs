using Engine.Diagnostics;

namespace GameCore.GameScene.Floor;

/// <summary>
/// Which floor a scene plays: the floor saved as last played, or the first floor of the scene when none is saved,
/// when the saved floor is another scene's, or when the saved id is no longer in the group (a floor removed by an
/// update must not break the start; that case logs a warning). None only when the group holds no floor of the scene.
/// </summary>
public static class LevelFloorChoice
{
    public static LevelFloorDataConfig? Choose(LevelFloorDataConfigGroup group, string? lastPlayedFloor, string scene = Spine.GameSceneInstaller.SceneName)
    {
        ArgumentNullException.ThrowIfNull(group);
        var first = FirstOf(group, scene);
        if (first is null || string.IsNullOrEmpty(lastPlayedFloor)) return first;
        var saved = group.GetBy(lastPlayedFloor);
        if (saved is null)
        {
            Log.Warning($"[LevelFloorChoice] The saved floor '{lastPlayedFloor}' is not in the floor group; the first floor '{first.id}' loads.");
            return first;
        }
        return string.Equals(saved.scene, scene, StringComparison.Ordinal) ? saved : first;
    }

    private static LevelFloorDataConfig? FirstOf(LevelFloorDataConfigGroup group, string scene)
    {
        for (var i = 0; i < group.Count; i++)
            if (string.Equals(group[i].scene, scene, StringComparison.Ordinal)) return group[i];
        return null;
    }
}

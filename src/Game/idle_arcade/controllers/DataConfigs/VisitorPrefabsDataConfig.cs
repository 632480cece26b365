using Engine.Mathematics;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace QueltSDK.Modules.IdleArcade.DataConfigs;

/// <summary>The visitor looks a room spawns; <see cref="Get"/> picks one uniformly.</summary>
public class VisitorPrefabsDataConfig : DataConfig
{
    public List<VisitorCharacterView> visitorPrefabs = [];

    /// <summary>A uniformly random template, or none when the list is empty.</summary>
    public VisitorCharacterView? Get() => visitorPrefabs.Count == 0 ? null : visitorPrefabs[Rand.Range(0, visitorPrefabs.Count)];
}

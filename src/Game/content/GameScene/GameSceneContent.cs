using Engine.Assets;
using Engine.Core;
using GameCore.GameScene.Floor;
using GameCore.GameScene.Spine;
using QueltCore.Game.Settings;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The level scene's content in one place. <see cref="Register"/> (once at start-up, before the level scene is
/// built or settings are read) defines the physics layers, registers every effect at "VFX/" + its id, each floor
/// template at <see cref="FloorKeyPrefix"/> + its id, and the two shipped settings assets: the gameplay settings
/// (whose floor group lists the floors in play order, with the gem and ingot configs) and the settings installer
/// holding the level's seventeen data assets. The scene builder then installs <see cref="SOInstaller.def"/>,
/// reads <see cref="GameplaySettings.def"/> and calls <see cref="GameSceneLayers.ApplyCollisions"/> once its
/// physics world exists. All of it shares one <see cref="Assets"/> set, so the floors, the waves and the drops
/// name the same configs.
/// </summary>
public sealed class GameSceneContent
{
    public const string FloorKeyPrefix = "Floors/";

    /// <summary>The bank floor: last in the group, played by the bank scene.</summary>
    public const string BankFloorId = "Bank_01";
    public const string BankSceneName = "BankScene";

    private static GameSceneContent? s_registered;

    public GameSceneContent()
    {
        Assets = new GameSceneAssets();
        Gameplay = new GameplaySettings
        {
            Name = nameof(GameplaySettings),
            gemConfig = Assets.products.Gem,
            ingotConfig = Assets.products.Ingot,
        };
        Gameplay.levelFloorGroup.Name = "LevelFloors";
        foreach (var layout in FloorsContent.Layouts)
        {
            var floor = new LevelFloorDataConfig
            {
                Name = layout.id,
                id = layout.id,
                floorReference = new Engine.Assets.AssetReferenceGameObject(FloorKeyPrefix + layout.id),
            };
            _planets.Add(floor);
            Gameplay.levelFloorGroup.items.Add(floor);
        }
        // The bank comes after the planets: its template is registered by the bank's content, and its scene loads it.
        Gameplay.levelFloorGroup.items.Add(new LevelFloorDataConfig
        {
            Name = BankFloorId,
            id = BankFloorId,
            floorReference = new Engine.Assets.AssetReferenceGameObject(FloorKeyPrefix + BankFloorId),
            scene = BankSceneName,
        });
        SettingsInstaller = Assets.SettingsInstaller();
        Music = [MusicContent.Loop()];
    }

    /// <summary>
    /// The set registered last and not taken back: process-wide, as the shipped settings it registered are, so the
    /// scene builder and tools reach the very instances the level reads.
    /// </summary>
    public static GameSceneContent? Registered => s_registered;

    public GameSceneAssets Assets { get; }

    /// <summary>The shipped gameplay settings: the floor group (ids "Floor_01", "Floor_02", then the bank's "Bank_01"; index = play order), gem and ingot.</summary>
    public GameplaySettings Gameplay { get; }

    /// <summary>The shipped settings installer with the seventeen level data assets.</summary>
    public SOInstaller SettingsInstaller { get; }

    /// <summary>The clips the level's ambient music player picks from (generated, one loop).</summary>
    public IReadOnlyList<Engine.Audio.AudioClip> Music { get; }

    /// <summary>The planet floors of the group, in play order (the group also holds the bank floor after them).</summary>
    public IReadOnlyList<LevelFloorDataConfig> Floors => _planets;

    private readonly List<LevelFloorDataConfig> _planets = new();

    /// <summary>The resource paths <see cref="Register"/> filled for this set; empty until then.</summary>
    public IReadOnlyList<string> RegisteredPaths => _paths;

    private readonly List<string> _paths = new();

    /// <summary>A new template of floor <paramref name="index"/> (play order).</summary>
    public GameObject BuildFloor(int index) => new PlanetFloorBuilder(FloorsContent.Layouts[index], Assets, Floors[index]).Build();

    /// <summary>Registers a new content set (see the type's summary) and returns it; registering again replaces the earlier set.</summary>
    public static GameSceneContent Register()
    {
        GameSceneLayers.Define();
        var content = new GameSceneContent();
        content._paths.AddRange(EffectsContent.Register());
        for (int i = 0; i < content.Floors.Count; i++)
        {
            int index = i;
            content.Add(content.Floors[i].floorReference.RuntimeKey, () => content.BuildFloor(index));
        }
        content.Add(Settings<GameplaySettings>.resourcePath, () => content.Gameplay);
        content.Add(Settings<SOInstaller>.resourcePath, () => content.SettingsInstaller);
        s_registered = content;
        return content;
    }

    /// <summary>
    /// Takes back every path this set registered, so that folder loads (the effect stack's "VFX") no longer find
    /// them, and drops this set's settings where their classes cached them as defaults: a cached default outlives
    /// its registration, so a set registered later would otherwise never be read.
    /// </summary>
    public void Unregister()
    {
        foreach (var path in _paths) Resources.Unregister(path);
        _paths.Clear();
        if (ReferenceEquals(s_registered, this)) s_registered = null;
        // Destroyed settings are looked up again on the next read, and with nothing registered a class has none.
        if (ReferenceEquals(GameplaySettings.def, Gameplay)) EngineObject.DestroyImmediate(Gameplay);
        if (ReferenceEquals(SOInstaller.def, SettingsInstaller)) EngineObject.DestroyImmediate(SettingsInstaller);
    }

    private void Add(string path, Func<object> build)
    {
        Resources.Register(path, build);
        _paths.Add(path);
    }
}

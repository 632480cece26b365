using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Levels;

/// <summary>
/// Decides which level each level scene plays and brings it in: from the saved level number it works out the pass
/// through the story (<see cref="loop"/>), asks the loop selector for an index, loads and instantiates the level
/// prefab under the scene context on later frames, appends the level's installers and runs the context.
/// One per run; a stopped engine host drops it, because the root container it bound itself into goes with it.
/// When no level loops, the last story level is played again once the story is over.
/// </summary>
public class LevelManager
{
    private static LevelManager? _instance;

    static LevelManager() => EngineRuntime.Stopped += () =>
    {
        _instance = null;
        initialized = false;
    };

    public static LevelManager instance
    {
        get
        {
            if (_instance is not null) return _instance;
            _instance = new LevelManager();
            _instance.Initialize();
            initialized = true;
            return _instance;
        }
    }

    public static bool initialized { get; private set; }

    public static TheSignalSceneContext onSceneStart { get; } = new();

    public static TheSignalLevel onLevelRun { get; } = new();

    public LevelNumSaveProperty levelNumSaveProperty { get; private set; } = null!;
    public LevelPrevPlayedIndexSaveProperty levelPrevPlayedIndex { get; private set; } = null!;
    public LevelPrevPlayedIndexWinSaveProperty levelPrevPlayedIndexWin { get; private set; } = null!;

    public ILoopSelector loopSelector { get; private set; } = null!;
    public StoryLevelsCollection? collection { get; private set; }
    public List<AssetReference> loopableLevelsRef { get; private set; } = new();

    public bool started { get; private set; }
    public SceneContext? sceneContext { get; private set; }
    public GameObject? levelPrefab { get; private set; }
    public Level? level { get; private set; }

    public int loop { get; internal set; } = 1;
    public bool selectedRandomLevel { get; set; }
    public int selectedLevelIndex { get; private set; }
    public int actualLevelIndex { get; private set; }
    public bool runFromScene { get; private set; }

    private AssetReference? _currLevelAR;
    private AssetReference? _prevLevelAR;
    private AssetHandle<GameObject>? _loadLevelHandle;

    public AssetReference? requestedLevel { get; private set; }

    public List<AssetReference> levelsRef => collection is not null ? collection.levelsRef : [];

    public int count => levelsRef.Count;

    public int loopableCount => loopableLevelsRef.Count;

    private void Initialize()
    {
        levelNumSaveProperty = new LevelNumSaveProperty();
        levelPrevPlayedIndex = new LevelPrevPlayedIndexSaveProperty();
        levelPrevPlayedIndexWin = new LevelPrevPlayedIndexWinSaveProperty();
        var levelsModule = GameCoreNewSettings.def?.levels;
        collection = levelsModule?.storyLevelsCollection as StoryLevelsCollection;
        var root = RootContainer.Container;
        root.BindInstance(this);
        root.BindInstance(levelNumSaveProperty);
        root.BindInstance(levelPrevPlayedIndex);
        root.BindInstance(levelPrevPlayedIndexWin);
        loopSelector = GetLoopSelector(levelsModule is null ? (int)LoopType.Repeat : (int)levelsModule.levelsLoop.value);
        loopableLevelsRef = collection?.GetLoopableLevelsRef() ?? new List<AssetReference>();
    }

    private static ILoopSelector GetLoopSelector(int levelsLoop)
    {
        switch (levelsLoop)
        {
            case (int)LoopType.RandomAfterFirst: return new RandomLoopAfterFirstLoop();
            case (int)LoopType.Repeat: return new RepeatLoop();
            default:
                Log.Error(string.Format("Unknown type for loop type: {0}. Set Repeat Loop", levelsLoop));
                return new RepeatLoop();
        }
    }

    /// <summary>The pass through the story that level number <paramref name="levelNum"/> falls in, 1 for the first.</summary>
    public int CalculateLoop(int levelNum)
    {
        if (levelNum < count || loopableCount == 0) return 1;
        return (int)MathF.Ceiling((float)(levelNum - count + 1) / loopableCount) + 1;
    }

    public void StartScene(SceneContext context)
    {
        sceneContext = context;
        // The project context would otherwise first appear when the scene context runs, after the choice below;
        // its controllers (the looped-level reset) may move the saved level number and must act before it is read.
        _ = ProjectContext.Instance;
        loop = CalculateLoop(levelNumSaveProperty.value);
        Log.Info(string.Format("Levels loop: {0}", loop));
        onSceneStart.Dispatch(context);

        var placed = FindLevelInScene(context);
        if (placed)
        {
            level = placed;
            runFromScene = true;
            RunLevel();
            return;
        }
        runFromScene = false;
        AssetReference? reference;
        if (requestedLevel is not null)
        {
            reference = requestedLevel;
            requestedLevel = null;
        }
        else reference = GetLevelAssetReference();
        if (reference is null) return;
        LoadAndCreateLevel(reference);
    }

    public void RequestLevelToLoadNext(AssetReference reference) => requestedLevel = reference;

    public int ConvertLevelNumToLoopedLevelNum(int levelNum) => ConvertLevelNumToLoopedLevelNum(levelNum, loop);

    public int ConvertLevelNumToLoopedLevelNum(int levelNum, int loop)
    {
        if (levelNum > count)
        {
            Log.Error("levelNum should be less count.");
            return -1;
        }
        return levelNum + loopableCount * (loop - 1);
    }

    private static Level? FindLevelInScene(SceneContext context)
    {
        var scene = context.GameObject.Scene;
        if (scene is null) return context.GameObject.GetComponentInChildren<Level>(true);
        foreach (var root in scene.GetRootGameObjects())
        {
            var found = root.GetComponentInChildren<Level>(true);
            if (found) return found;
        }
        return null;
    }

    internal AssetReference? GetLevelAssetReference()
    {
        if (count == 0)
        {
            Log.Error("[LevelLoader] The story levels collection has no levels.");
            return null;
        }
        int index = loopSelector.GetIndex(this);
        selectedLevelIndex = index;
        if (loop <= 1)
        {
            // Past the story with nothing to loop: the last story level is played again.
            index = Math.Clamp(index, 0, count - 1);
            actualLevelIndex = index;
            return levelsRef[index];
        }
        var result = loopableLevelsRef[Math.Clamp(index, 0, loopableCount - 1)];
        actualLevelIndex = levelsRef.FindIndex(r => string.Equals(r.AssetGuid, result.AssetGuid, StringComparison.Ordinal));
        return result;
    }

    private void LoadAndCreateLevel(AssetReference reference)
    {
        if (!reference.RuntimeKeyIsValid())
        {
            Log.Error("Is not valid runtime key.");
            return;
        }
        _prevLevelAR = _currLevelAR;
        _currLevelAR = reference;
        var parent = sceneContext!.Transform;
        if (ReferenceEquals(reference, _prevLevelAR))
        {
            Log.Info("[LevelLoader] Same level. Start instantiating...");
            reference.InstantiateAsync(parent, false).Completed += OnInstantiated;
            return;
        }
        Log.Info("[LevelLoader] Start loading...");
        // A reference loaded for an earlier scene still holds that load; loading it again would throw.
        if (reference.IsValid()) reference.ReleaseAsset();
        var handle = reference.LoadAssetAsync<GameObject>();
        _loadLevelHandle = handle;
        handle.Completed += _ =>
        {
            Log.Info("[LevelLoader] Loading complete. Start instantiating...");
            levelPrefab = handle.Result;
            if (!sceneContext) return;
            _currLevelAR!.InstantiateAsync(sceneContext!.Transform, false).Completed += OnInstantiated;
        };
    }

    private void OnInstantiated(AsyncOperation operation)
    {
        var handle = (AssetHandle<GameObject>)operation;
        var instance = handle.Result;
        if (!instance) return;
        if (!sceneContext)
        {
            // The scene went away while the level was on its way.
            AssetLoader.ReleaseInstance(instance);
            return;
        }
        Log.Info("[LevelLoader] Instantiating complete.");
        var prevLevel = level;
        var newLevel = instance!.GetComponent<Level>();
        if (!newLevel)
        {
            Log.Error($"[LevelLoader] The level prefab \"{_currLevelAR}\" has no Level component.");
            AssetLoader.ReleaseInstance(instance);
            return;
        }
        level = newLevel;
        newLevel!.onDestroy.Once(() => OnLevelDestroyed(newLevel, instance));
        RunLevel();
        if (prevLevel && _prevLevelAR is not null && !ReferenceEquals(_prevLevelAR, _currLevelAR))
        {
            AssetLoader.ReleaseInstance(prevLevel!.GameObject);
            _prevLevelAR.ReleaseAsset();
            _prevLevelAR = null;
        }
    }

    private void OnLevelDestroyed(Level destroyed, GameObject instance)
    {
        try
        {
            // The destroyed level's own instance: when a replaced level goes, the current one must stay.
            AssetLoader.ReleaseInstance(destroyed.GameObject);
            if (_loadLevelHandle is not null && _loadLevelHandle.Result == instance) AssetLoader.Release(_loadLevelHandle);
        }
        catch (Exception)
        {
            // Releasing a level that is already gone has nothing left to undo.
        }
    }

    private void RunLevel()
    {
        var context = sceneContext!;
        var installers = new List<IInstaller>();
        level!.GameObject.GetComponents(installers);
        context.Installers.AddRange(installers);
        context.Run();
        started = true;
        onLevelRun.Dispatch(level);
    }
}

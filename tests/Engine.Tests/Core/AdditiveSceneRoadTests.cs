using System.Collections;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>
/// A road of additive loads and unloads run by one routine, as a game's menu leaves for its level: an overlay comes
/// in, the scene that started the road goes, the next scene comes in and becomes active, the overlay goes.
/// </summary>
public sealed class AdditiveSceneRoadTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Behaviour;

    /// <summary>Makes an object in Awake, as a scene context makes its services.</summary>
    private sealed class Maker : Behaviour
    {
        public GameObject? made;

        protected override void Awake() => made = new GameObject("Made In Awake");
    }

    private void Register()
    {
        SceneManager.Register("Menu", s => s.CreateObject("Menu Root"));
        SceneManager.Register("Overlay", s => s.CreateObject("Overlay Root"));
        SceneManager.Register("Level", s => s.CreateObject("Level Root").AddComponent<Maker>());
    }

    private IEnumerator Road(Scene menu)
    {
        yield return SceneManager.LoadSceneAsync("Overlay", LoadSceneMode.Additive);
        _log.Add("overlay in");
        yield return SceneManager.UnloadSceneAsync(menu);
        _log.Add("menu out");
        var level = SceneManager.LoadSceneAsync("Level", LoadSceneMode.Additive);
        yield return level;
        SceneManager.SetActiveScene(level.Scene!);
        _log.Add("level in");
    }

    [Fact]
    public void A_routine_on_a_kept_alive_runner_finishes_the_road_after_the_scene_that_started_it_is_gone()
    {
        Register();
        SceneManager.LoadScene("Menu");
        var menu = SceneManager.GetSceneByName("Menu")!;
        var keep = new GameObject("Keep");
        EngineObject.DontDestroyOnLoad(keep);
        keep.AddComponent<Runner>().StartCoroutine(Road(menu));

        Assert.True(_host.StepUntil(() => _log.Contains("level in"), 20), $"the road ended: {string.Join(", ", _log)}");
        Assert.Equal(new[] { "overlay in", "menu out", "level in" }, _log);
        Assert.Null(SceneManager.GetSceneByName("Menu"));
        Assert.Equal("Level", SceneManager.ActiveScene.Name);

        // What the level made while it woke is the level's: the overlay's unload leaves it alone.
        var made = GameObject.FindFirstObjectByType<Maker>()!.made!;
        Assert.Equal("Level", made.Scene?.Name);
        var op = SceneManager.UnloadSceneAsync("Overlay");
        Assert.True(_host.StepUntil(() => op.IsDone, 5));
        Assert.True(made.IsLive);
        Assert.Equal(new[] { "Level" }, Loaded());
    }

    [Fact]
    public void A_routine_on_an_object_of_the_scene_it_unloads_ends_with_it_and_leaves_the_road_half_done()
    {
        Register();
        SceneManager.LoadScene("Menu");
        var menu = SceneManager.GetSceneByName("Menu")!;
        GameObject.Find("Menu Root")!.AddComponent<Runner>().StartCoroutine(Road(menu));

        _host.Step(20);
        Assert.Equal(new[] { "overlay in" }, _log);
        Assert.Equal(new[] { "Overlay" }, Loaded());
    }

    private static string[] Loaded()
    {
        var names = new List<string>();
        for (int i = 0; i < SceneManager.SceneCount; i++)
            if (SceneManager.GetSceneAt(i).Name != "Untitled") names.Add(SceneManager.GetSceneAt(i).Name);
        return names.ToArray();
    }
}

/*
 * Provides the shared set-up for the pop-up tests. The constructor builds a host, camera, canvas
 * and three layers and binds the layers, the container and a signal hub for injection. From there
 * a test either takes a controller, fed with entries made by Template and Entry, or a single view
 * from Live that no controller manages. Time moves by Advance, and Errors reads what was logged.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.PopUps;
using QueltSignals;
using static QueltCore.Game.Settings.Modules.PopUpsGCSModule;

namespace Game.Tests.UI;

public sealed class TestPopUp : PopUpView;

/// <summary>
/// A second kind beside TestPopUp, so that look-ups by type can miss.
/// </summary>
public sealed class OtherPopUp : PopUpView;

/// <summary>A host with an overlay canvas, a camera, the three pop-up layers and a pop-ups controller.</summary>
internal sealed class PopUpFixture : IDisposable
{
    /// <summary>
    /// Advance turns seconds into a rounded number of frames of this length, so 1.875 s becomes 188
    /// steps.
    /// </summary>
    public const float Dt = 0.01f;

    public readonly HeadlessHost Host = new(540, 960);
    public readonly Camera Camera;
    public readonly Canvas Canvas;
    public readonly DiContainer Container = new();
    public readonly PopUpContainerUnderMenu UnderMenu;
    public readonly PopUpContainerOverMenu OverMenu;
    public readonly PopUpContainerOverWindow OverWindow;

    public PopUpFixture()
    {
        // Empties the shared log so that Errors does not return entries from an earlier test.
        Log.Collector.Clear();
        Camera = new GameObject("Cam").AddComponent<Camera>();
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        UnderMenu = Layer<PopUpContainerUnderMenu>();
        OverMenu = Layer<PopUpContainerOverMenu>();
        OverWindow = Layer<PopUpContainerOverWindow>();
        Container.BindInstance(UnderMenu);
        Container.BindInstance(OverMenu);
        Container.BindInstance(OverWindow);
        // The container binds itself, so objects it creates can ask for it.
        Container.BindInstance(Container);
        Container.BindInstance(new SignalHub("Scene"));
    }

    private T Layer<T>() where T : PopUpContainer
    {
        // The object takes its type's name, which the controller tests use to tell the layers
        // apart.
        var go = new GameObject(typeof(T).Name, Canvas.Transform);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    /// <summary>A pop-up template of kind <typeparamref name="T"/>.</summary>
    public static GameObject Template<T>(string name = "PopUp") where T : PopUpView
    {
        var t = GameObject.CreateTemplate(name, true);
        t.AddComponent<RectTransform>();
        t.AddComponent<T>();
        return t;
    }

    /// <summary>
    /// A null id turns the id off, while an empty string would turn it on with an empty value.
    /// </summary>
    public static PopUpData Entry(GameObject prefab, string? id = null) => new() { prefab = prefab, enableId = id is not null, id = id };

    public PopUpsController Controller(params PopUpData[] entries)
    {
        // The order matters: Instantiate injects the bindings, the entries are assigned, and
        // Construct then works on them. An error about duplicate entries is already logged when
        // this returns.
        var c = Container.Instantiate<PopUpsController>();
        c._source = entries.ToList();
        c.Construct();
        return c;
    }

    /// <summary>A live pop-up of kind <typeparamref name="T"/> on the canvas, following the fixture's camera.</summary>
    public T Live<T>() where T : PopUpView
    {
        var go = new GameObject("PopUp", Canvas.Transform);
        go.AddComponent<RectTransform>();
        var view = go.AddComponent<T>();
        // Set by hand because the view does not come from a controller; without it the fixture's
        // camera would not be the one followed.
        view.worldSpaceConverter.camera = Camera;
        return view;
    }

    /// <summary>Steps until <paramref name="seconds"/> have passed since the previous call's end.</summary>
    public void Advance(float seconds) => Host.Step((int)MathF.Round(seconds / Dt), Dt);

    public string[] Errors() => Log.Collector.GetEntries().Where(e => e.Type == LogType.Error).Select(e => e.Message).ToArray();

    public void Dispose() => Host.Dispose();
}

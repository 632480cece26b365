/*
 * Supplies UI tests with hand-built windows and a record of the signals they send. Glass and
 * Dialog assemble an object, fill in its fields and inject it from the container, whose hub is the
 * one that RecordHub listens to. Both return the window inactive, so the test decides when it
 * first comes alive. The small classes below are concrete windows and a sound counter for tests to
 * observe.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.Misc;
using QueltCore.Game.Views.UI;
using QueltCore.Game.Views.UI.Windows;
using QueltCore.Game.Views.UI.Windows.Dialogs;
using QueltSignals;

namespace Game.Tests.UI;

/// <summary>A running host, a scene hub and a container that injects views with it.</summary>
internal sealed class UiWorld : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly SignalHub Hub = new("Scene");
    public readonly DiContainer Container = new();

    /// <summary>
    /// The hub is bound in the constructor, before any window can be injected, so windows and
    /// RecordHub share one instance.
    /// </summary>
    public UiWorld() => Container.Bind<SignalHub>().FromInstance(Hub);

    public void Dispose() => Host.Dispose();

    /// <summary>Steps real seconds in small frames, so tween end points land within a frame.</summary>
    public void Seconds(float seconds) => Host.StepSeconds(seconds, 0.02f);

    /// <summary>Every window signal the hub carried, as "Role:window name".</summary>
    public List<string> RecordHub()
    {
        var seen = new List<string>();
        Hub.Get<QCSgnl.IUIWindowSignals.Created>().On(w => seen.Add("Created:" + Name(w)));
        Hub.Get<QCSgnl.IUIWindowSignals.ShowStart>().On(w => seen.Add("ShowStart:" + Name(w)));
        Hub.Get<QCSgnl.IUIWindowSignals.ShowComplete>().On(w => seen.Add("ShowComplete:" + Name(w)));
        Hub.Get<QCSgnl.IUIWindowSignals.HideStart>().On(w => seen.Add("HideStart:" + Name(w)));
        Hub.Get<QCSgnl.IUIWindowSignals.HideComplete>().On(w => seen.Add("HideComplete:" + Name(w)));
        return seen;
    }

    /// <summary>
    /// The signals carry the interface, so the window is cast to the base class to read its name; a
    /// window not derived from UIWindow would throw here.
    /// </summary>
    private static string Name(IUIWindow w) => ((UIWindow)w).Name;

    public TestGlassWindow Glass()
    {
        var go = new GameObject("Glass");
        // Being inactive lets the fields and injected dependencies be in place before activation
        // code can run.
        go.SetActive(false);
        var w = go.AddComponent<TestGlassWindow>();
        w._group = go.AddComponent<CanvasGroup>();
        Container.InjectGameObject(go);
        return w;
    }

    public TestDialog Dialog(bool closeButton, bool hideOnClose, bool ignoreTimeScale, IButtonUiClickSfxPlayer? sfx = null)
    {
        var go = new GameObject("Dialog");
        go.SetActive(false);
        var d = go.AddComponent<TestDialog>();
        d._overlay = new GameObject("Overlay", go.Transform).AddComponent<Image>();
        d._dialog = new GameObject("Panel", go.Transform).AddComponent<CanvasGroup>();
        d._txtCaption = new GameObject("Caption", d._dialog.Transform).AddComponent<Text>();
        // Without a close button the field is left unassigned, which lets a test cover a dialog
        // that lacks one.
        if (closeButton) d._btnClose = new GameObject("Close", d._dialog.Transform).AddComponent<Button>();
        d._hideOnCloseClick = hideOnClose;
        d._ignoreTimeScale = ignoreTimeScale;
        var c = Container;
        if (sfx is not null)
        {
            // The sound player is bound in a sub-container, so this dialog alone receives it. The
            // hub is still found through the parent.
            c = Container.CreateSubContainer();
            c.Bind<IButtonUiClickSfxPlayer>().FromInstance(sfx);
        }
        c.InjectGameObject(go);
        return d;
    }
}

public sealed class TestGlassWindow : GlassUIWindow
{
    public readonly List<string> calls = new();

    public override void Init()
    {
        // The base runs first, so an entry in calls means that its Init returned without throwing.
        base.Init();
        calls.Add("Init");
    }
}

public sealed class TestDialog : UIDialogWindow;

public sealed class CountingSfx : IButtonUiClickSfxPlayer
{
    public int plays;

    public void Play() => plays++;
}

using QueltCore.Game.Misc;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Windows;

/// <summary>
/// A window: created by the window factory, injected, initialised, shown and hidden with an animation, then
/// destroyed; never reused. Its five signals are forwarded to the scene hub's window signals, so listeners of the
/// hub hear every window.
/// </summary>
public abstract class UIWindow : CoreUIView, IUIWindow
{
    private readonly TheSignal<IUIWindow> _onCreate = new();
    private readonly TheSignal<IUIWindow> _onShowStart = new();
    private readonly TheSignal<IUIWindow> _onShowComplete = new();
    private readonly TheSignal<IUIWindow> _onHideStart = new();
    private readonly TheSignal<IUIWindow> _onHideComplete = new();

    /// <summary>Kept by the families that ignore a repeated show or hide; false at creation.</summary>
    public bool shown { get; protected set; }

    public virtual TheSignal<IUIWindow> onCreate => _onCreate;

    public virtual TheSignal<IUIWindow> onShowStart => _onShowStart;

    public virtual TheSignal<IUIWindow> onShowComplete => _onShowComplete;

    public virtual TheSignal<IUIWindow> onHideStart => _onHideStart;

    public virtual TheSignal<IUIWindow> onHideComplete => _onHideComplete;

    public override void Construct()
    {
        base.Construct();
        Forward<QCSgnl.IUIWindowSignals.Created>(_onCreate);
        Forward<QCSgnl.IUIWindowSignals.ShowStart>(_onShowStart);
        Forward<QCSgnl.IUIWindowSignals.ShowComplete>(_onShowComplete);
        Forward<QCSgnl.IUIWindowSignals.HideStart>(_onHideStart);
        Forward<QCSgnl.IUIWindowSignals.HideComplete>(_onHideComplete);
        Init();
        _onCreate.Dispatch(this);
    }

    public override void Show() => Show(0f);

    public override void Hide() => Hide(0f);

    public abstract void Init();

    /// <param name="delay">Seconds.</param>
    public abstract void Show(float delay);

    /// <param name="delay">Seconds.</param>
    public abstract void Hide(float delay);

    private void Forward<TSignal>(TheSignal<IUIWindow> own) where TSignal : ASignal<IUIWindow>, new()
    {
        var target = hub.Get<TSignal>();
        own.On(target.Dispatch);
    }
}

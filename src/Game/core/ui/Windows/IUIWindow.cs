using QueltSignals;

namespace QueltCore.Game.Views.UI.Windows;

/// <summary>The life-cycle signals of a window; each carries the window.</summary>
public interface IUIWindow
{
    TheSignal<IUIWindow> onCreate { get; }

    TheSignal<IUIWindow> onShowStart { get; }

    TheSignal<IUIWindow> onShowComplete { get; }

    TheSignal<IUIWindow> onHideStart { get; }

    TheSignal<IUIWindow> onHideComplete { get; }
}

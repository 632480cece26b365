using Engine.Injection;

namespace QueltCore.Game.Presenters;

/// <summary>A presenter joining an injected model, view and controller.</summary>
public abstract class PresenterMVC<TModel, TView, TController> : Presenter
{
    [Inject] public TModel model { get; private set; } = default!;

    [Inject] public TView view { get; private set; } = default!;

    [Inject] public TController controller { get; private set; } = default!;
}

using Engine.Injection;

namespace QueltCore.Game.Presenters;

/// <summary>A presenter joining an injected model to an injected view.</summary>
public abstract class PresenterMV<TModel, TView> : Presenter
{
    [Inject] public TModel model { get; private set; } = default!;

    [Inject] public TView view { get; private set; } = default!;
}

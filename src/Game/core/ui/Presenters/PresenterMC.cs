using Engine.Injection;

namespace QueltCore.Game.Presenters;

/// <summary>
/// A presenter of an injected model and a second injected collaborator. The second member keeps the name
/// <see cref="view"/> that its users already read.
/// </summary>
public abstract class PresenterMC<TModel, TController> : Presenter
{
    [Inject] public TModel model { get; private set; } = default!;

    [Inject] public TController view { get; private set; } = default!;
}

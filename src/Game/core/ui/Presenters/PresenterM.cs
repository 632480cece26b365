using Engine.Injection;

namespace QueltCore.Game.Presenters;

/// <summary>A presenter of one injected model.</summary>
public abstract class PresenterM<TModel> : Presenter
{
    [Inject] public TModel model { get; private set; } = default!;
}

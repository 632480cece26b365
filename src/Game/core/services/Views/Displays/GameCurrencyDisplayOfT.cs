using Engine.Injection;
using QueltCore.Game.Presenters.Currencies;

namespace QueltCore.Game.Views.UI.Controls.Currencies.Displays;

/// <summary>
/// A display of the currency whose presenter is <typeparamref name="T"/>. Once injected it registers with the
/// presenter; when the scene binds none (the currency is not enabled) it deactivates its object for good.
/// </summary>
public abstract class GameCurrencyDisplay<T> : GameCurrencyDisplay where T : GameCurrencyPresenter
{
    [Inject(Optional = true)] public T? presenter { get; set; }

    public override void Construct()
    {
        base.Construct();
        if (presenter is null)
        {
            GameObject.SetActive(false);
            return;
        }
        presenter.AddDisplay(this);
    }
}

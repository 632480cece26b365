using Engine.Diagnostics;
using QueltCore.Game.Components.GameCurrencies;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Controllers.Currencies;

/// <summary>
/// The scene's consumers, each once; hands every picked 3D piece to the consumer that touched it. It subscribes to
/// the pick signal when injected, before the presenters do, so a consumer is credited before its piece is dealt with.
/// </summary>
public class GameCurrencyConsumersController : ControllerInternal
{
    private readonly List<GameCurrencyConsumer> _consumers = new();

    public IReadOnlyList<GameCurrencyConsumer> consumers => _consumers;

    public override void Construct()
    {
        base.Construct();
        hub.Get<QCSgnl.GameCurrencySignals.Pick>().On(OnPick);
    }

    public void Add(GameCurrencyConsumer consumer)
    {
        if (_consumers.Contains(consumer))
        {
            Log.Error("Already has this user " + consumer.Name);
            return;
        }
        _consumers.Add(consumer);
    }

    public void Remove(GameCurrencyConsumer consumer) => _consumers.Remove(consumer);

    public void OnPick(GameCurrency3DView view, GameCurrencyConsumer consumer) => consumer.AddCurrency(view);
}

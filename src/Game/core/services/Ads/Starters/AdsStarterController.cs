using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.API;
using QueltSignals;

namespace QueltCore.Game.Controllers.Ads.Starters;

/// <summary>
/// Decides once per run when ads start: <see cref="Start"/> starts every adapter hook in order, dispatches
/// <see cref="onStart"/> and logs "Ads started!". A second start logs an error and changes nothing.
/// </summary>
public abstract class AdsStarterController : CoreController
{
    [Inject] public List<IAdsStarter> adStarters { get; private set; } = new();

    public readonly TheSignal onStart = new();

    public bool isStarted { get; private set; }

    public void Start()
    {
        if (isStarted)
        {
            Log.Error("You should call AdStarter.Start once.");
            return;
        }
        isStarted = true;
        foreach (var starter in adStarters) starter.Start();
        onStart.Dispatch();
        Log.Info("Ads started!");
    }
}

using Engine.Injection;

namespace QueltCore.Game.Controllers.Ads.Starters;

/// <summary>Starts ads as soon as the container initialises the project context.</summary>
public class AdsStarterViaInitializeController : AdsStarterController, IInitializable
{
    public void Initialize() => Start();
}

using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;

/// <summary>A placeholder of the main character's context: it holds the view and does nothing; nothing binds it.</summary>
public class MainCharacterSpeedUpgradeController : CoreController
{
    [Inject] public MainCharacterView mainCharacterView = null!;
}

using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.Models;

namespace QueltCore.Game.Views.UI.BunchPopUpsMoveAnimations;

/// <summary>Moves the spawned items of a bunch run and reports their arrivals through the run's model.</summary>
public abstract class BunchPopUpsMoveAnimation : CoreBehaviour
{
    [Inject] public PopUpsController popUpsController { get; private set; } = null!;

    public virtual void Play(BunchPopUpsAnimationModel model) { }
}

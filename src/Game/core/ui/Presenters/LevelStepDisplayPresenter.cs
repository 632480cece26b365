using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Views.UI.Controls.StepProgress;

namespace QueltCore.Game.Presenters;

/// <summary>Gives the level's stage row the current level's step model once the scene is composed.</summary>
public class LevelStepDisplayPresenter : ControllerInternal, IInitializable
{
    [Inject] public LevelStepDisplay levelStepDisplay { get; private set; } = null!;

    public void Initialize()
    {
        if (level) levelStepDisplay.Construct(level!.stepModel);
    }
}

using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Views.UI.Controls.StepProgress;

namespace QueltCore.Game.Presenters;

/// <summary>On a story level, shows the seasons row for the seasons controller's steps and builds it; other levels leave it untouched.</summary>
public class SeasonsPresenter : ControllerInternal, IInitializable
{
    [Inject] public SeasonsController seasonsController { get; private set; } = null!;
    [Inject] public SeasonsProgressDisplay seasonProgressDisplay { get; private set; } = null!;
    [Inject] public StepProgressDisplayBuilder<SeasonsProgressDisplay> builder { get; private set; } = null!;

    public void Initialize()
    {
        if (!level || !level!.storyLevel || seasonsController.stepModel is not { } steps) return;
        seasonProgressDisplay.GameObject.SetActive(true);
        seasonProgressDisplay.Construct(steps);
        builder.Build(seasonProgressDisplay);
    }
}

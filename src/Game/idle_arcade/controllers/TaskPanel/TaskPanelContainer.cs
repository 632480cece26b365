using QueltCore.Game.Core;

namespace QueltSDK.Modules.IdleArcade.TaskPanel;

/// <summary>Holds the card template in the scene's UI; the template is kept inactive.</summary>
public class TaskPanelContainer : InjCoreBehaviour
{
    public TaskPanelView _viewSample = null!;

    public TaskPanelView viewSample => _viewSample;

    public override void Construct() => _viewSample.GameObject.SetActive(false);
}

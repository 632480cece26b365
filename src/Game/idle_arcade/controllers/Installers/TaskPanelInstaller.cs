using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.TaskPanel;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>The task panel controller, and the card container found in the scene (inactive included), seen by that controller only.</summary>
public class TaskPanelInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.BindDefault<TaskPanelController>();
        Container.Bind<TaskPanelContainer>().FromComponentInHierarchy(true).AsSingle().WhenInjectedInto<TaskPanelController>();
    }
}

using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.HintPointers;
using QueltSDK.Modules.IdleArcade.Pointers;

namespace QueltCore.Content.BankScenario;

/// <summary>The compass the scenario's tasks point with: its two pointers found in the scene (inactive included), seen by it only, and the compass itself.</summary>
public class BankCompassInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<AbovePointer>().FromComponentInHierarchy(true).AsSingle().WhenInjectedInto<CompassPointersController>();
        Container.Bind<ForwardPointer>().FromComponentInHierarchy(true).AsSingle().WhenInjectedInto<CompassPointersController>();
        Container.BindDefault<CompassPointersController>();
    }
}

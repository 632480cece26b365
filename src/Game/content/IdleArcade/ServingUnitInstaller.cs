using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// A counter's own context: the counter, its collecting module and stock, the serving controller (with a wait line
/// of its own from the visitors' bindings) and, for a counter with a pay section, the opening controller.
/// </summary>
public class ServingUnitInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        var view = GetComponent<ServingUnitView>()
            ?? throw new InvalidOperationException($"Put a ServingUnitView on {GameObject.Name} beside its installer.");
        Container.BindInstance(view);
        Container.BindInstance(GetComponent<CollectingModule>()
            ?? throw new InvalidOperationException($"Put a CollectingModule on {GameObject.Name} beside its installer."));
        Container.BindDefault<HandInUnitController>();
        Container.BindDefault<ServingUnitController>();
        if (view.lockedAtStart) Container.BindDefault<ServingUnitOpeningController>();
    }
}

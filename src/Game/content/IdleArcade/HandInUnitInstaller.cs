using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;

namespace QueltCore.Content.IdleArcade;

/// <summary>The unit's own context: its collecting module (on the installer's object) and its controller.</summary>
public class HandInUnitInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.BindInstance(GetComponent<CollectingModule>()
            ?? throw new InvalidOperationException($"Put a CollectingModule on {GameObject.Name} beside its installer."));
        Container.BindDefault<HandInUnitController>();
    }
}

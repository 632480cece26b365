using Engine.Injection;
using QueltCore.Tools.Extensions;

namespace QueltCore.Content.IdleArcade;

/// <summary>The lucky wheel's own context: its view and its controller.</summary>
public class LuckyWheelInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.BindInstance(GetComponent<LuckyWheelView>()
            ?? throw new InvalidOperationException($"Put a LuckyWheelView on {GameObject.Name} beside its installer."));
        Container.BindDefault<LuckyWheelController>();
    }
}

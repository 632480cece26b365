using Engine.Injection;

namespace GameCore.Menu;

/// <summary>The upgrades window's object-context installer; it binds nothing of its own (the cells are made by the scene's controller).</summary>
public class UpgradesInstaller : ComponentInstaller
{
    public override void InstallBindings() { }
}

using Engine.Injection;
using QueltCore.Game.Settings;

namespace GameCore.Menu;

/// <summary>The menu's data assets: the upgrades price list, bound as an instance only when nothing is bound to its type yet (a test's or a cheat's wins). Authored in content.</summary>
public class MenuSOInstaller : Settings<MenuSOInstaller>, IInstaller
{
    public UpgradesDatabase? _upgrades;

    public void InstallBindings(DiContainer container)
    {
        if (_upgrades is null || container.HasBinding<UpgradesDatabase>()) return;
        container.BindInstance(_upgrades);
    }
}

using GameCore.GameScene.Dig;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Floor;

/// <summary>The boss's context: everything an enemy has, and the module that lets it dig through stones.</summary>
public class BossInstaller : EnemyInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindDefault<BossDigModule>();
    }
}

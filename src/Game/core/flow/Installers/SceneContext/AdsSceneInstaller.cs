using Engine.Injection;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Installers.SceneContext;

/// <summary>The ads slot of a scene context; ads live in the project context, so a scene binds nothing of its own.</summary>
public class AdsSceneInstaller : ComponentInstaller
{
    public GameCoreNewSettings? settings => GameCoreNewSettings.def;

    public override void InstallBindings() { }
}

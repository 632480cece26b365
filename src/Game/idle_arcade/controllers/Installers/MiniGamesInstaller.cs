using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Controllers.MiniGames;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>The scene's mini game run controller, under its interfaces and itself, one instance made when the scene starts.</summary>
public class MiniGamesInstaller : ComponentInstaller
{
    public override void InstallBindings() => Container.BindDefault<MiniGameRunController>();
}

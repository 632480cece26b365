using Engine.Injection;
using Engine.Services.Ads;
using GameCore.GameScene.Installers;
using QueltCore.Content.Ads;
using QueltCore.CheatAndDebug;
using QueltCore.Tools.Extensions;

namespace QueltCore.Content;

/// <summary>
/// The shipped project installer: the game's project services, and the shipped ad network, bound before the
/// ads installer runs so its units are served by it; and the cheat controllers, which draw into the cheat panel
/// when the cheat tools run.
/// </summary>
public sealed class QueltProjectInstaller : GCProjectInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        if (!Container.HasBinding<AdNetwork>()) Container.Bind<AdNetwork>().FromInstance(AdsSettingsContent.Network());
    }

    protected override void BindCheats()
    {
        Container.BindDefault<QCCheatCommandsController>();
        Container.BindDefault<SaveCheatsController>();
    }
}

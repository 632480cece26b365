using Engine.Injection;
using Engine.Services.Ads;
using QueltCore.Content.Ads;
using GameCore.GameScene.Installers;

namespace QueltCore.Content;

/// <summary>
/// The shipped project installer: the game's project services, and the shipped ad network, bound before the
/// ads installer runs so its units are served by it.
/// </summary>
public sealed class QueltProjectInstaller : GCProjectInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        if (!Container.HasBinding<AdNetwork>()) Container.Bind<AdNetwork>().FromInstance(AdsSettingsContent.Network());
    }
}

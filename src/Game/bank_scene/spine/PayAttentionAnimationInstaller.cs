using Engine.Cameras;
using Engine.Injection;
using GameCore.GameScene.Controllers.SceneContext;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Installers;

/// <summary>
/// Binds the scene's attention cameras, seen by <see cref="ActionAttentionAnimationController"/> only (so no other
/// camera list picks them up), then the controller itself. The cameras are bound in list order, which is the order
/// the controller's pool hands them out. The scene sets <see cref="_payAttentionVirtualCameras"/> (at least one
/// camera, each with a framing body) before the scene context is built.
/// </summary>
public class PayAttentionAnimationInstaller : ComponentInstaller
{
    public List<VirtualCamera> _payAttentionVirtualCameras = [];

    public override void InstallBindings()
    {
        foreach (var camera in _payAttentionVirtualCameras)
            Container.Bind<VirtualCamera>().FromInstance(camera).WhenInjectedInto<ActionAttentionAnimationController>();
        Container.BindDefault<ActionAttentionAnimationController>();
    }
}

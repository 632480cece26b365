using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Game.Tests.Cameras;
using GameCore.GameScene.Controllers.SceneContext;
using GameCore.GameScene.Installers;
using GameCore.GameScene.Misc;
using QueltCore.Content.BankEffects;
using QueltCore.Tools.InjectionAddons;
using QueltCore.Game.Controllers;
using QueltCore.Game.Controllers.VCamControllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.Bank.Ui;

/// <summary>
/// The camera world (main camera with a 1 s blend; virtual cameras "Main", "A", "B") with "A" and "B" as the
/// attention cameras in that order, an effect stack with the bank's confetti, a main character whose movement blocks can be read, a grabber at (0, 0, 5)
/// and the attention controller made by its installer.
/// </summary>
internal sealed class AttentionWorld : IDisposable
{
    public readonly VCamWorld Cams = new();
    public readonly MainCharacterModel Hero;
    public readonly Transform Grabber;
    public readonly VirtualCameraController Cameras;
    public readonly ActionAttentionAnimationController Attention;
    public readonly ParticleSystemMemoryPoolItem.Pool Confetti;

    public AttentionWorld()
    {
        var c = Cams.Container;
        Cams.Bind();
        var confetti = BankEffectsContent.All.First(e => e.id == GCStr.ConfettiSCVFX);
        c.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>()
            .FromComponentInNewPrefab(BankEffectsContent.Build(confetti)).WithArguments(confetti.id);
        c.Bind<VfxStack>().AsSingle();
        c.Bind<InteractorCharactersCollection>().AsSingle();
        var installer = new GameObject("Attention").AddComponent<PayAttentionAnimationInstaller>();
        installer._payAttentionVirtualCameras = [Cams.Cams["A"], Cams.Cams["B"]];
        installer.InstallBindings(c);
        var view = new GameObject("Hero").AddComponent<MainCharacterView>();
        Hero = new MainCharacterModel { view = view, interactorCharactersCollection = c.Resolve<InteractorCharactersCollection>() };
        Hero.Construct();
        Grabber = new GameObject("Desk").Transform;
        Grabber.Position = new Vector3(0f, 0f, 5f);
        Cameras = Cams.Controller();
        Attention = c.Resolve<ActionAttentionAnimationController>();
        Confetti = c.Resolve<VfxStack>().GetPool(GCStr.ConfettiSCVFX)!;
        Step(1);
    }

    public VirtualCamera A => Cams.Cams["A"];
    public VirtualCamera B => Cams.Cams["B"];

    /// <summary>The character may walk (no block held).</summary>
    public bool CanMove => Hero.allowInteractions;

    public void Step(int frames) => Cams.Host.Step(frames, VCamWorld.Step);

    public void Seconds(float seconds) => Cams.Host.StepSeconds(seconds, VCamWorld.Step);

    /// <summary>Local Y angle in (-180, 180].</summary>
    public static float Yaw(VirtualCamera cam)
    {
        var y = cam.Transform.LocalEulerAngles.Y;
        return y > 180f ? y - 360f : y;
    }

    public void Dispose() => Cams.Dispose();
}

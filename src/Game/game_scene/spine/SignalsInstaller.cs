using Engine.Injection;

namespace GameCore.GameScene.Spine;

/// <summary>The project's signal bus and the signals it carries between scenes.</summary>
public class SignalsInstaller : Installer
{
    /// <summary>Fired when the level scene's context has bound its objects; the loading scene waits for it.</summary>
    public sealed class SignalGameSceneLoaded;

    public override void InstallBindings()
    {
        Container.InstallSignalBus();
        Container.DeclareSignal<SignalGameSceneLoaded>();
    }
}

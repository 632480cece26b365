using Engine.Injection;

namespace GameCore.GameScene.Installers;

/// <summary>The security guard's character context: it binds nothing yet.</summary>
public class SecurityGuardCharacterInstaller : ComponentInstaller
{
    public override void InstallBindings() { }
}

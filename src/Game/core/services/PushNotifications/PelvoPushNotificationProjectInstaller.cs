using Engine.Injection;

namespace QueltCore.Game.PushNotifications;

/// <summary>The push-notifications slot of a project context; the core project installer makes the bindings.</summary>
public class PelvoPushNotificationProjectInstaller : ComponentInstaller
{
    public override void InstallBindings() { }
}

using Engine.Injection;
using QueltCore.Tools.Extensions;

namespace QueltCoreModules.QueltCore.Module.Haptic;

/// <summary>Project-wide haptics: one service, created when the project context starts.</summary>
public sealed class HapticServiceProjectInstaller : Installer
{
    public override void InstallBindings() => Container.BindDefault<HapticService>();

    /// <summary>
    /// Keeps the plain device vibration referenced so builds keep the vibrate permission; nothing may call it.
    /// </summary>
    public void DummyVibrate()
    {
        HapticPlugin.Vibrate();
        throw new InvalidOperationException("Never call this method!");
    }
}

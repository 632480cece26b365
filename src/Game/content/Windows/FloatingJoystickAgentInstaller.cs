using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Views.UI.Controls;

namespace QueltCore.Content.Windows;

/// <summary>
/// On the context that owns the joystick below the scene (the main character's), adds the scene's floating joystick
/// (bound by <see cref="SceneCanvas.BindJoystick"/>) to the joystick's agents. The presenter there is handed the
/// agents of the nearest context that has any, its own, so without this the joystick steers the character but is
/// never drawn. A scene without a floating joystick adds nothing.
/// </summary>
public class FloatingJoystickAgentInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        if (Container.HasBinding<JoystickView>()) Container.Bind<IJoystickAgent>().To<JoystickView>().FromResolve();
    }
}

using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Presenters;
using QueltCore.Game.Settings;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Controllers.MainCharacter;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>
/// The main character's context: the interactor bindings; the joystick controller and its presenter when the
/// controls settings enable the joystick; the room interaction validator when switched on; the room spawn controller
/// when the idle-arcade settings enable spawn spots (the scene must then provide its rooms list). Its model is one
/// <see cref="MainCharacterModel"/>, made at context start, served to whoever asks for an interactor model too.
/// </summary>
public class MainCharacterInstaller : InteractorCharacterInstaller<MainCharacterView>
{
    public bool _enableInteractionValidator;

    public override void InstallBindings()
    {
        base.InstallBindings();
        var settings = GameCoreSettings.def;
        if (settings && settings!.controls.enableJoystick)
        {
            Container.BindDefault<JoystickController>();
            Container.BindDefault<JoystickPresenter>();
        }
        if (_enableInteractionValidator) Container.BindDefault<MainCharacterInteractionValidateController>();
        var idleArcade = IdleArcadeSettings.def;
        if (idleArcade && idleArcade!.mainCharacter.enableSpawnSpots.value) Container.BindDefault<MainCharacterRoomSpawnController>();
    }

    protected override void BindCharacterModel() =>
        Container.Bind([typeof(InteractorCharacterModel), typeof(MainCharacterModel), .. typeof(MainCharacterModel).GetInterfaces()])
            .To<MainCharacterModel>().AsSingle().NonLazy();
}

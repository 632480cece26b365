using Engine.Core;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Speeds;

namespace QueltCore.Content.IdleArcade;

/// <summary>The modules every main character starts with, whatever scene it walks in.</summary>
public static class MainCharacterParts
{
    /// <summary>
    /// A "Modules" child of <paramref name="character"/> holding its moving and speed modules and the trigger sensor
    /// that finds interaction items within <paramref name="sensorRadius"/>; scene-specific modules go under it too.
    /// </summary>
    public static Transform Modules(GameObject character, float runSpeed, float walkSpeed, float sensorRadius)
    {
        var modules = new GameObject("Modules", character.Transform);
        new GameObject("Moving", modules.Transform).AddComponent<LocomotionCharacterMovingModule>();
        var speed = new GameObject("Speed", modules.Transform).AddComponent<MainCharacterSpeedModule>();
        speed._runningSpeed = runSpeed;
        speed._walkingSpeed = walkSpeed;
        var sensorGo = new GameObject("Sensor", modules.Transform);
        var sensor = sensorGo.AddComponent<SphereCollider>();
        sensor.Radius = sensorRadius;
        sensor.IsTrigger = true;
        sensorGo.AddComponent<SurroundInteractorCharacterSensorModule>()._sensor = sensor;
        return modules.Transform;
    }
}

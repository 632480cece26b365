using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace QueltSDK.Modules.IdleArcade.Components.Camera;

/// <summary>Asks for its distance while the main character stands in its trigger, and for the default when it leaves.</summary>
public class MainVCamDistanceZoomSensor : MainVCamDistanceSetter, ITriggerEnterHandler, ITriggerExitHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<MainCharacterView>()) SetDistance();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.GetComponent<MainCharacterView>()) SetDefaultDistance();
    }
}

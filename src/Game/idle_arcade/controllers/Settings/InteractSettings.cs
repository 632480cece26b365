using QueltCore.Game.Settings;

namespace QueltSDK.Modules.IdleArcade.Settings;

/// <summary>Interaction timing read by the characters' interaction and collecting controllers at each use.</summary>
public class InteractSettings : Settings<InteractSettings>
{
    /// <summary>Seconds of one product's flight into a carrier.</summary>
    public float addingProductDuration = 0.3f;

    /// <summary>Seconds before an interaction starts.</summary>
    public float interactTimeout = 1f;

    /// <summary>Seconds between repeated interaction steps.</summary>
    public float repeatTimeout = 0.3f;

    /// <summary>When true, the scene binds the drop-all controller.</summary>
    public bool enableDropAll;
}

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>The arc of a vector-shape disc, in radians.</summary>
public interface IDiscShape
{
    float angleRadStart { get; set; }

    float angleRadEnd { get; set; }
}

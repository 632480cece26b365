using Engine.Audio;
using QueltCore.Game.Settings;

namespace QueltSDK.Modules.IdleArcade.Settings;

/// <summary>Tuning of the bill-by-bill payment into pay sections; read at each use, so run-time edits apply at once.</summary>
public class GraduallyPayingSettings : Settings<GraduallyPayingSettings>
{
    /// <summary>Seconds between two payment steps.</summary>
    public float timeout = 0.1f;

    /// <summary>Smallest amount paid in one step.</summary>
    public int minRate = 5;

    /// <summary>Seconds over which a large payment is spread.</summary>
    public float maxDuration = 1.5f;

    /// <summary>Radius, in world units, of the circle around the pay point in which each bill lands.</summary>
    public float dropRadius = 0.5f;

    /// <summary>Each bill starts with a random rotation in [-angle, angle] degrees on each axis.</summary>
    public float startRandomAngle = 60f;

    public List<AudioClip> dropSounds = [];
    public float soundsVolume = 1f;

    /// <summary>The drop sound plays for every n-th bill; 0 never plays it.</summary>
    public int playSoundForEach = 5;
}

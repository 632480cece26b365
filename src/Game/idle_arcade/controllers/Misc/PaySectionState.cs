namespace QueltSDK.Modules.IdleArcade.Misc;

/// <summary>The state of a pay section, stored as a 32-bit integer.</summary>
public enum PaySectionState
{
    Hidden = 0,
    Locked = 1,
    Unlocked = 2,
    Payed = 3,
}

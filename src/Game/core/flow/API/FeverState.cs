namespace QueltCore.Game.API;

/// <summary>Phase of the fever meter: stopped for the scene, filling, or burning down.</summary>
public enum FeverState
{
    Stop = 0,
    Gain = 1,
    Fever = 2,
}

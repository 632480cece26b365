namespace QueltCore.Game.Settings;

/// <summary>How a player starts play from the start screen.</summary>
public enum InteractToPlay
{
    Down = 0,
    Drag = 1,
    Up = 2,
}

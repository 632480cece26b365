using QueltCore.Game.Settings;

namespace QueltSDK.Modules.IdleArcade.Settings;

/// <summary>Spacing and speed of the snake-like follow of followers.</summary>
public class SnakeRunFollowSettings : Settings<SnakeRunFollowSettings>
{
    public float distance = 1f;
    public float speed = 5f;
}

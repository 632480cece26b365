namespace QueltCore.Game.API;

/// <summary>Anything the joystick presenter drives: told when a drag starts and when it stops.</summary>
public interface IJoystickAgent
{
    void JoystickStartUsing();

    void JoystickStopUsing();
}

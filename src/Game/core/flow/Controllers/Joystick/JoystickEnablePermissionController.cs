using QueltCore.Game.Misc;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Lets any number of holders disable the joystick at once: it is enabled again only when the last holder
/// enables it. Holders are counted with repeats, so a holder that disabled twice must enable twice. Without a
/// joystick given yet, holders are still counted and the joystick takes the state on its next change.
/// </summary>
public class JoystickEnablePermissionController : ControllerInternal
{
    private readonly ActionPermissionAuditor _enablePermissionAuditor = new();
    private JoystickController? _controller;

    public bool hasBlockers => _enablePermissionAuditor.hasBlockers;

    public void AddController(JoystickController controller) => _controller = controller;

    public void Disable(object id, bool releaseJoystick)
    {
        _enablePermissionAuditor.Add(id, false);
        _controller?.Disable(releaseJoystick);
    }

    public void Enable(object id)
    {
        _enablePermissionAuditor.Remove(id, false);
        if (!_enablePermissionAuditor.hasBlockers) _controller?.Enable();
    }
}

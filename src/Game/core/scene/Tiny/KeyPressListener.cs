using Engine.Input;
using QueltCore.Plugins.Tools.QueltTools.Enums;
using EngineInput = Engine.Input.Input;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Runs its callbacks, in order, on the frame <see cref="_key"/> is released. It checks every frame unless told
/// otherwise: a key listener that never looks would be a trap for whoever drops it in a scene.
/// </summary>
public class KeyPressListener : TinyBehaviourUpdate
{
    public KeyCode _key;
    public List<Action> _event = new();

    public KeyPressListener() => _updateMethod = UpdateMethod.Update;

    protected override void UpdateSelf(float dt)
    {
        if (!EngineInput.GetKeyUp(_key)) return;
        for (int i = 0; i < _event.Count; i++) _event[i]();
    }
}

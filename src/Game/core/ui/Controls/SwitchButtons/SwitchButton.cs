using Engine.Core;
using Engine.UI;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Controls.SwitchButtons;

/// <summary>A two-state button: a click flips <see cref="on"/>, the look follows animated and listeners hear the change.</summary>
public abstract class SwitchButton : Behaviour
{
    public bool on = true;

    public readonly TheSignal<SwitchButton> onChange = new();

    public abstract Button button { get; }

    public abstract void SetOn(bool animate);

    public abstract void SetOff(bool animate);

    protected override void Start() => button.OnClick.AddListener(Switch);

    public void Switch()
    {
        var wasOn = on;
        on = !on;
        if (wasOn) SetOff(true);
        else SetOn(true);
        onChange.Dispatch(this);
    }

    /// <summary>Shows the current state without telling listeners; owners call it after restoring <see cref="on"/>.</summary>
    public void Validate(bool animate)
    {
        if (on) SetOn(animate);
        else SetOff(animate);
    }
}

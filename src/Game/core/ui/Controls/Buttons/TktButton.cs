using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

namespace QueltCore.Game.Views.UI.Controls.Buttons;

/// <summary>The ticket button; it pulses through the pulse animation on the same object, found once.</summary>
public class TktButton : IconLabelButton
{
    private CooldownPulseAnimation? _pulseAnimationCached;

    public CooldownPulseAnimation? pulseAnimation
    {
        get
        {
            if (!_pulseAnimationCached) _pulseAnimationCached = GameObject.GetComponent<CooldownPulseAnimation>();
            return _pulseAnimationCached;
        }
    }
}

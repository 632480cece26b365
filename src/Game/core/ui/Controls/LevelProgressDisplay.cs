using Engine.UI;
using QueltCore.Game.Core;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>A bar of how far the player is through the level, from 0 to 1.</summary>
public class LevelProgressDisplay : CoreView
{
    public Slider? _slider;

    public void SetProgress(float value)
    {
        if (_slider) _slider!.Value = value;
    }
}

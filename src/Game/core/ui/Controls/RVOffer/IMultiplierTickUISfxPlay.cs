namespace QueltCore.Game.Views.UI.Controls;

/// <summary>Plays the tick of the multiplier bar when its selection changes; optional.</summary>
public interface IMultiplierTickUISfxPlay
{
    void Play();
}

namespace QueltCore.Game.Views.UI.Windows.Level;

/// <summary>Plays the fail sound when a fail window shows; optional.</summary>
public interface ILevelFailUISfxPlay
{
    void Play();
}

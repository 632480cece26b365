namespace QueltCore.Game.Views.UI;

/// <summary>Plays the UI click sound; optional, injected where present.</summary>
public interface IButtonUiClickSfxPlayer
{
    void Play();
}

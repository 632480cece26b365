namespace QueltCore.Game.Views.UI.Controls.Currencies;

/// <summary>Plays the counting sound while a number counts up; optional wherever it is used.</summary>
public interface ICountingSfxPlayer
{
    void Play();

    void Stop();
}

namespace QueltCore.Game.Views.UI;

/// <summary>Plays the level-up sound; optional, injected where present.</summary>
public interface IUpgradeLevelUpSfxPlayer
{
    void Play();
}

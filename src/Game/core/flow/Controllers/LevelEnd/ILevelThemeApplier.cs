namespace QueltCore.Game.Controllers;

/// <summary>A scene object that restyles itself for the level's theme index.</summary>
public interface ILevelThemeApplier
{
    void Apply(int themeIndex);
}

namespace QueltCore.Game.Settings;

/// <summary>How story levels repeat after the last one.</summary>
public enum LoopType
{
    Repeat = 0,
    RandomAfterFirst = 1,
}

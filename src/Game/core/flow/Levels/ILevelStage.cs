namespace QueltCore.Game.Levels;

/// <summary>A part of a level the player passes through (a room, a wave zone).</summary>
public interface ILevelStage
{
    Level level { get; }

    string id { get; }
}

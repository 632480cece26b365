namespace QueltCore.Game.Settings;

/// <summary>A player's skill rank, which caps the difficulty bias.</summary>
public enum UserRank
{
    None = 0,
    Newbie = 1,
    Trainee = 2,
    Virtuoso = 3,
    Expert = 4,
    Hacker = 5,
}

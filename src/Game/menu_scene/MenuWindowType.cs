namespace GameCore.Menu;

/// <summary>The menu's windows, one per tab button.</summary>
public enum MenuWindowType
{
    Main = 0,
    Upgrades = 1,
    DailyMissions = 2,
    Shop = 3,
    Weapon = 4,
}

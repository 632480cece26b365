/*
 * Gives strings that are looked up or stored by name a single spelling, so that the code writing a
 * name and the code reading it agree. Being const, each value is copied into the code that uses it
 * at compile time, so assemblies that refer to this class must be rebuilt after a change. Renaming
 * an identifier is harmless to stored data, while changing its text is not: anything saved or
 * named under the old text is no longer found. In the first group the identifier and its text are
 * the same; the prefixed and suffixed groups at the end differ.
 */
namespace QueltCore.Game.Misc;

/// <summary>Shared string constants: save domains and keys, scene, hub, window, state, resource and effect names.</summary>
public static class QCStr
{
    public const string App = "App";
    public const string Default = "Default";
    public const string Saves = "Saves";
    public const string Level = "Level";
    /// <summary>
    /// LevelPrevPlayed and LevelPrevPlayedWin are separate names, neither derived from Level in
    /// code, so changing one leaves the others as they are.
    /// </summary>
    public const string LevelPrevPlayed = "LevelPrevPlayed";
    public const string LevelPrevPlayedWin = "LevelPrevPlayedWin";
    public const string SoftCurrency = "SoftCurrency";
    /// <summary>
    /// Each currency has an Amount and a CollectedAmount name. They are written out in full rather
    /// than built from the bare currency name, so a new currency needs both added by hand.
    /// </summary>
    public const string EnergyCurrencyAmount = "EnergyCurrencyAmount";
    public const string EnergyCurrencyCollectedAmount = "EnergyCurrencyCollectedAmount";
    public const string SoftCurrencyAmount = "SoftCurrencyAmount";
    public const string SoftCurrencyCollectedAmount = "SoftCurrencyCollectedAmount";
    public const string HardCurrencyAmount = "HardCurrencyAmount";
    public const string HardCurrencyCollectedAmount = "HardCurrencyCollectedAmount";
    public const string XPCurrencyAmount = "XPCurrencyAmount";
    public const string XPCurrencyCollectedAmount = "XPCurrencyCollectedAmount";
    public const string TicketCurrencyAmount = "TicketCurrencyAmount";
    public const string TicketCurrencyCollectedAmount = "TicketCurrencyCollectedAmount";
    public const string GameScene = "GameScene";
    public const string MenuScene = "MenuScene";
    public const string LoadScene = "LoadScene";
    public const string Project = "Project";
    public const string Scene = "Scene";
    public const string CurrSceneName = "CurrSceneName";
    public const string RoutineHost = "RoutineHost";
    public const string Main = "Main";
    public const string BonusLevel = "BonusLevel";
    public const string NoInternet = "NoInternet";
    public const string BoosterEarn = "BoosterEarn";
    public const string Revive = "Revive";
    public const string LevelWin = "LevelWin";
    public const string LevelBonusWin = "LevelBonusWin";
    public const string LevelFail = "LevelFail";
    public const string UserSettings = "UserSettings";
    public const string DownloadingContent = "DownloadingContent";
    public const string Start = "Start";
    public const string Play = "Play";
    public const string End = "End";
    public const string VFX = "VFX";
    /// <summary>
    /// GemVFX, Gems and Gem are three different names; an exact lookup of one doesn't find another.
    /// </summary>
    public const string GemVFX = "GemVFX";
    public const string Gems = "Gems";
    public const string DefaultNoScale = "DefaultNoScale";
    public const string UI = "UI";
    public const string FakeAds = "FakeAds";
    public const string Gem = "Gem";
    public const string EnergyCurrency = "EnergyCurrency";
    public const string HardCurrency = "HardCurrency";
    public const string XPCurrency = "XPCurrency";
    public const string TicketCurrency = "TicketCurrency";
    public const string SoftCurrency3D = "SoftCurrency3D";
    /// <summary>
    /// Fail and Win are distinct from LevelFail and LevelWin above, so they can't be swapped for
    /// them.
    /// </summary>
    public const string Fail = "Fail";
    public const string Win = "Win";
    public const string Gameplay = "Gameplay";

    // Reported resource ids; "Upgarde" is the id the reports have always carried.
    public const string Res_Free = "Free";
    /// <summary>
    /// The Res_ prefix belongs to the identifier only: Res_Cheat is reported as "Cheat".
    /// </summary>
    public const string Res_Cheat = "Cheat";
    public const string Res_Upgrade = "Upgarde";
    public const string Res_LevelEnd = "LevelEnd";
    public const string Res_PickUp = "PickUp";
    public const string Res_Shop = "Shop";
    public const string Res_DonateButton = "DonateButton";
    public const string Res_Timer = "Timer";

    /// <summary>
    /// Effect names can't be guessed from their identifiers: Dig_Particle is "RockHit", and only
    /// some texts contain the word Particle, so check the text against the effect's registered name
    /// when changing one.
    /// </summary>
    public const string Dig_Particle = "RockHit";
    public const string Dig_Particle_Side = "RockHitSide";
    public const string Hit_Particle = "MuzzleHit";
    public const string Muzzle_Particle = "BulletMuzzle";
    public const string Grenade_Explode_Particle = "GrenadeExplode";
    public const string Blood_Particle = "BloodSplat";
    public const string FireEffect_Particle = "FireSmallRed";
    public const string Land_Particle = "TrampolineLandingParticle";
    public const string EnemyDeath_Particle = "EnemyDeath";
    public const string EnemySpawn_Particle = "EnemySpawn";
    public const string Diving_Splash = "DivingSplash";
}

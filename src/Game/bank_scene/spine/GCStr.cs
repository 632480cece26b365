/*
 * Keeps one spelling of each identifier for the code that looks things up by string. The values
 * are compile-time constants, copied into each assembly that uses them, so changing one means
 * rebuilding those assemblies too.
 */
namespace GameCore.GameScene.Misc;

/// <summary>The bank's string identifiers: pooled effect ids, the main character's tag, dialog and resource names.</summary>
public static class GCStr
{
    public const string PuffVFX = "PuffVFX";
    public const string PoofVFX = "PoofVFX";
    public const string PoofSmallVFX = "PoofSmallVFX";
    public const string PoofBigVFX = "PoofBigVFX";
    public const string ConfettiSCVFX = "ConfettiSCVFX";
    public const string ElectricityHitVFX = "ElectricityHitVFX";
    public const string UpgradeVerticalGlowVFX = "UpgradeVerticalGlowVFX";
    public const string MainCharacter = "MainCharacter";
    public const string FalseAlert = "FalseAlert";
    public const string Robbery = "Robbery";
    public const string Arrest = "Arrest";
    public const string Bottom = "Bottom";
    public const string BottomGuard = "BottomGuard";
    public const string AcceptTreasure = "AcceptTreasure";
    /// <summary>
    /// The Res_ prefix belongs to the constant's name only: the string is "Fine", so nameof would
    /// give a different key.
    /// </summary>
    public const string Res_Fine = "Fine";
    public const string Res_ArrestReward = "ArrestReward";
}

using GameCore.GameScene.Components.Units;

namespace GameCore.GameScene.Scenario.Executors;

/// <summary>
/// Whether the vault's current fill milestone is full, as the vault tasks read it. Decide: a milestone counts as
/// full only once the dome of the vault's upgrade level is laid out: a purchase raises the level at once but lays the
/// new dome out after its attention shot, and until then the old milestone's ratio still reads full (a fill task
/// reached then would be skipped, a second vault upgrade would start at once). No vault is never full.
/// </summary>
public static class VaultMilestone
{
    public static bool IsFull(VaultUnitView? vault)
    {
        if (!vault) return false;
        var upgrade = vault!.upgradeController;
        if (upgrade is not null && vault.domeVariant < Math.Min(upgrade.rate, Math.Max(0, vault._domeVariants.Count - 1))) return false;
        return vault.fillmentModule.fillRatio >= 1f;
    }
}

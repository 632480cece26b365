using GameCore.GameScene.Components.CachedLists;
using GameCore.GameScene.Components.Units;

namespace GameCore.GameScene.Controllers.SceneContext.Collections;

/// <summary>
/// The bank's scene-wide references to its desks, hall lines and vault, through which controllers of other contexts
/// find them. The desks' and hall lines' installers fill the lists; the vault's view writes itself in when injected.
/// Each stays null until its owner has run.
/// </summary>
public class SceneRefsRegistry
{
    public CashierDeskUnits? cashierDeskUnits;
    public HallLineUnits? hallLineUnits;
    public VaultUnitView? vaultUnitView;
}

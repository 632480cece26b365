namespace GameCore.GameScene.UI.PopUps;

/// <summary>The progress circle over a treasure while it earns. No behaviour beyond <see cref="ProgressPopUpView"/>.</summary>
public class TreasureIncomeWorkPopUpView : ProgressPopUpView;

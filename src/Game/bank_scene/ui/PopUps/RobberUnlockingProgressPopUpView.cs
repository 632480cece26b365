namespace GameCore.GameScene.UI.PopUps;

/// <summary>The progress circle over a robber being unlocked. No behaviour beyond <see cref="ProgressPopUpView"/>.</summary>
public class RobberUnlockingProgressPopUpView : ProgressPopUpView;

namespace GameCore.GameScene.UI.PopUps;

/// <summary>The progress circle over a cash print machine while it runs. No behaviour beyond <see cref="ProgressPopUpView"/>.</summary>
public class CashPrintMachineWorkPopUpView : ProgressPopUpView;

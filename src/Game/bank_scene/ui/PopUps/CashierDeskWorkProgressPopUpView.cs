namespace GameCore.GameScene.UI.PopUps;

/// <summary>The progress circle over a cashier desk while it is worked; the desk's work controller drives it. No behaviour beyond <see cref="ProgressPopUpView"/>.</summary>
public class CashierDeskWorkProgressPopUpView : ProgressPopUpView;

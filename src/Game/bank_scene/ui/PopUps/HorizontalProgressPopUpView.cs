namespace GameCore.GameScene.UI.PopUps;

/// <summary>A progress pop-up drawn as a horizontal bar (its template's filled image is horizontal). No behaviour beyond <see cref="ProgressPopUpView"/>.</summary>
public class HorizontalProgressPopUpView : ProgressPopUpView;

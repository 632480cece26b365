namespace QueltCore.Game.Views.UI.PopUps;

/// <summary>Own kind so the pool keeps these apart from other text pop-ups.</summary>
public class SmallBubbleMessagePopUpView : TextPopUpView;

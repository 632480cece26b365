namespace QueltCore.Game.Views;

/// <summary>A UI view kind with no behaviour of its own; scenes use it to mark cross-promotion spots.</summary>
public class CrossPromoView : CoreUIView;

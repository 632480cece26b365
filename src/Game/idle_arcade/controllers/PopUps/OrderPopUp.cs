namespace QueltSDK.Modules.IdleArcade.PopUps;

/// <summary>Shows the icon of a product a visitor ordered.</summary>
public class OrderPopUp : IconPopUp;

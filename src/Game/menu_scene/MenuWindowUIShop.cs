namespace GameCore.Menu;

/// <summary>The shop window: content only, no behaviour of its own.</summary>
public class MenuWindowUIShop : MenuWindowUIBase;

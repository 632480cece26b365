namespace GameCore.Menu;

/// <summary>The daily missions window: content only, no behaviour of its own.</summary>
public class MenuWindowUIMissions : MenuWindowUIBase;

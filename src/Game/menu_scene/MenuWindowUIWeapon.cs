namespace GameCore.Menu;

/// <summary>The weapons window: content only, no behaviour of its own.</summary>
public class MenuWindowUIWeapon : MenuWindowUIBase;

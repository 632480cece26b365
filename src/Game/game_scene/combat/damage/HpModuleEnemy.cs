namespace GameCore.GameScene.Combat.Damage;

/// <summary>An enemy's health bar: the base bar as it is.</summary>
public class HpModuleEnemy : HpModuleBase;

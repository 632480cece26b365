namespace GameCore.GameScene.Configs;

/// <summary>A burst gun's tuning: the base fields only.</summary>
public class WeaponDataBurst : WeaponDataBase;

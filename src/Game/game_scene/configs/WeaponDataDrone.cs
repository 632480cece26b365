namespace GameCore.GameScene.Configs;

/// <summary>A drone's tuning: the base fields only.</summary>
public class WeaponDataDrone : WeaponDataBase;

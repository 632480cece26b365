namespace GameCore.GameScene.Configs;

/// <summary>
/// A drone's tuning: the burst gun's fields, since the drone is a burst gun that keeps its record as one; a drone
/// record of its own kind is therefore also a burst record.
/// </summary>
public class WeaponDataDrone : WeaponDataBurst;

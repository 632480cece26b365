using Engine.Mathematics;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>Target scans: seconds between two scans, the scan radius, the layers a scan hits and the layers that hide an enemy.</summary>
public class EnemiesDetectConfig : SettingsSO
{
    public float _scanPeriod = 0.2f;
    public float _scanDistance = 10f;
    public LayerMask _scanMask;
    public LayerMask _obstacleMask;

    public float ScanPeriod => _scanPeriod;
    public float ScanDistance => _scanDistance;
    public LayerMask ScanMask => _scanMask;
    public LayerMask ObstacleMask => _obstacleMask;
}

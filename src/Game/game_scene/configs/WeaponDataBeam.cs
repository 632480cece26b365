using Engine.Mathematics;

namespace GameCore.GameScene.Configs;

/// <summary>A beam's tuning: seconds a beam burns, the enemies' layers, seconds between target scans, beam length and beams at once.</summary>
public class WeaponDataBeam : WeaponDataBase
{
    public float _beamFireDuration;
    public LayerMask _enemiesMask;
    public float _beamScanFrequency;
    public float _beamDistance;
    public int _beamCount = 1;

    public float BeamFireDuration => _beamFireDuration;
    public LayerMask EnemiesMask => _enemiesMask;
    public float BeamScanFrequency => _beamScanFrequency;
    public float BeamDistance => _beamDistance;
    public int BeamCount => _beamCount;
}

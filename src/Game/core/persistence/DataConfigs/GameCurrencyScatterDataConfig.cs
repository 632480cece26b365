using System.Numerics;
using QueltCore.Tools.InjectionAddons;

namespace QueltCore.Game.DataConfigs;

/// <summary>How collected currency pieces scatter: how many, how far, how hard they are thrown and spun.</summary>
public class GameCurrencyScatterDataConfig : DataConfig
{
    public int maxCount = 10;
    public float radius = 0.2f;
    public Vector3 force = new(7f, 15f, 7f);
    public bool forceAbsY = true;
    public float torque = 720f;
    public ParticleSystemMemoryPoolItem? vfx;
}

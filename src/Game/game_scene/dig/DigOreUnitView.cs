using Engine.Rendering;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using QueltSignals;

namespace GameCore.GameScene.Dig;

/// <summary>
/// An ore block: every <see cref="_dropOrePeriod"/>-th strike that leaves it alive raises <see cref="OnDropOre"/>
/// (a period of 0 never drops); every strike, the killing one too, plays its particles.
/// </summary>
public class DigOreUnitView : DiggableUnitBase
{
    public ProductDataConfig? _dropOre;
    public int _dropOrePeriod;
    public ParticleSystem? _particles;
    private int _digCount;

    public TheSignal OnDropOre { get; } = new();

    public ProductDataConfig? DropOre => _dropOre;

    public override void Construct()
    {
        base.Construct();
        OnDig.On(DiggedOnce);
    }

    public override void Dig()
    {
        base.Dig();
        if (_particles) _particles!.Play();
    }

    public void DiggedOnce()
    {
        _digCount++;
        if (_dropOrePeriod != 0 && _digCount % _dropOrePeriod == 0) OnDropOre.Dispatch();
    }
}

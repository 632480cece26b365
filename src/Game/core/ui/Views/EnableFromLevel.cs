using Engine.Injection;
using QueltCore.Game.Core;
using QueltCore.Game.SaveProperties;

namespace QueltCore.Game.Views;

/// <summary>Shows its object only from level <see cref="_fromLevel"/> of the saved level counter (from 0) on; decided once, before the first frame.</summary>
public class EnableFromLevel : InjCoreBehaviour
{
    public int _fromLevel;

    [Inject] public LevelNumSaveProperty levelNum { get; private set; } = null!;

    protected override void Start() => GameObject.SetActive(levelNum.value >= _fromLevel);
}

using System.Collections;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Dig;
using QueltCore.Game.Core;
using QueltCore.Game.Misc;

namespace GameCore.GameScene.Drops;

/// <summary>
/// The gloves dig boost: each pickup starts its own timed routine on the character that widens the dig reach,
/// shows the gloves instead of the drills and sets the boost pose; the first routine to end switches it all back,
/// even while a later pickup's routine still waits.
/// </summary>
public class GlovesBoostModule : InjCoreBehaviour
{
    public AnimatorParameterApplier? _boostAnimAppler;
    public List<GameObject> _drills = new();
    public List<GameObject> _gloves = new();

    [Inject] private CharacterDigModule _digModule = null!;

    public void Boost(float glovesWorkTime) => StartCoroutine(_Boost(glovesWorkTime));

    private IEnumerator _Boost(float time)
    {
        Toggle(true);
        yield return new WaitForSeconds(time);
        Toggle(false);
    }

    private void Toggle(bool on)
    {
        _digModule.ToggleGlovesBoost(on);
        if (_boostAnimAppler) _boostAnimAppler!.ApplyAsBool(on);
        foreach (var drill in _drills) drill.SetActive(!on);
        foreach (var glove in _gloves) glove.SetActive(on);
    }
}

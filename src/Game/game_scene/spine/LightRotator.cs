using System.Collections;
using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Core;

namespace GameCore.GameScene.Spine;

/// <summary>Turns the scene light's holder after the player every frame, so the light keeps its angle to the ground; the routine ends with the player.</summary>
public class LightRotator : InjCoreBehaviour
{
    public Transform? _lightHolder;

    [Inject] private CreatureBase _player = null!;
    private Transform _playerTrs = null!;

    public override void Construct()
    {
        _playerTrs = _player.Transform;
        _player.StartCoroutine(_Follow());
    }

    private IEnumerator _Follow()
    {
        while (true)
        {
            if (_lightHolder) _lightHolder!.Rotation = PlanetUp.Upright(_playerTrs.Position);
            yield return null;
        }
    }
}

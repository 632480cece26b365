using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Coroutines;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using GameCore.GameScene.Enemies;
using QueltCore.Game.Core;

namespace GameCore.GameScene.Extraction;

/// <summary>
/// The arrow at the character's feet that points along the planet's surface to the extractor, shown from the
/// extraction's start until it fails or succeeds (each subscription serves one extraction). Its tweens and its
/// pointing routine end with the player.
/// </summary>
public class ExtractionArrowModule : InjCoreBehaviour
{
    public Transform? _arrow;

    [Inject] private ExtractionController _controller = null!;
    [Inject] private CreatureBase _player = null!;

    private ExtractorUnitView? _extractor;
    private Coroutine? _pointing;

    public override void Construct()
    {
        if (_arrow) _arrow!.LocalScale = Vector3.Zero;
        _controller.OnStartExtraction.Once(ShowArrow);
        _controller.OnExtractionFailed.Once(HideArrow);
        _controller.OnExtractionSucces.Once(HideArrow);
    }

    public void ShowArrow(ExtractorUnitView extractor)
    {
        _extractor = extractor;
        if (!_arrow) return;
        var arrow = _arrow!;
        arrow.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetLink(_player.GameObject).OnComplete(() =>
        {
            var scale = arrow.LocalScale;
            arrow.TweenScale(scale + new Vector3(0.1f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(_player.GameObject);
        });
        if (_pointing is null) _pointing = _player.StartCoroutine(_Pointing());
    }

    public void HideArrow()
    {
        if (!_arrow) return;
        _arrow!.KillTweens();
        _arrow!.TweenScale(0f, 0.15f).SetEase(Ease.InBack).SetLink(_player.GameObject);
    }

    /// <summary>The direction at <paramref name="from"/> along the surface toward <paramref name="to"/> (the great circle through both).</summary>
    public static Vector3 SurfaceForward(Vector3 to, Vector3 from)
    {
        var a = Vector3.Normalize(Vector3.Cross(to, from));
        return Vector3.Normalize(Vector3.Cross(from, a));
    }

    private IEnumerator _Pointing()
    {
        while (_player.DmgReceiver.IsAlive)
        {
            if (_arrow && _extractor)
            {
                var c = _player.Transform.Position;
                _arrow!.Rotation = Quat.LookRotation(SurfaceForward(_extractor!.Transform.Position, c), c);
            }
            yield return null;
        }
        _pointing = null;
    }
}

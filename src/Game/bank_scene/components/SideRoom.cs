using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Tweening;
using GameCore.GameScene.Controllers.SceneContext;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers.RendererPropertyAppliers;

namespace GameCore.GameScene.Components.Units;

/// <summary>
/// A room beside the hall that is shown dark and locked until it opens. <see cref="SetActive"/> without animation
/// sets either look at once; opening with animation swings the attention camera to it, then the darkness fades,
/// the effect plays, the content shows, the stand pulses and the door unlocks. Closing with animation only records
/// the state: a room never darkens again in play.
/// </summary>
public class SideRoom : InjCoreBehaviour
{
    public const float AttentionDistance = 14f;
    public const int AttentionDelayMs = 100;

    public ParticleSystem? _activateVfx;
    public AlphaColorRendererPropertyApplier? _darknessBox;
    public Transform? _content;
    public Transform? _darkContent;
    public Transform? _stand;

    [Inject(Optional = true)] public ActionAttentionAnimationController? attentionAnimationController;

    private HingedDoor? _doorCached;
    private bool _doorLooked;

    public bool isActive { get; private set; }

    public HingedDoor? door
    {
        get
        {
            if (_doorLooked) return _doorCached;
            _doorLooked = true;
            return _doorCached = GetComponentInChildren<HingedDoor>(true);
        }
    }

    public void SetActive(bool value, bool animate)
    {
        isActive = value;
        if (!animate)
        {
            Show(_content, value);
            Show(_darkContent, !value);
            if (_darknessBox) _darknessBox!.GameObject.SetActive(!value);
            door?.SetLocked(!value);
            return;
        }
        if (!value) return;
        var target = _darknessBox ? _darknessBox!.Transform : Transform;
        if (attentionAnimationController is null)
        {
            Reveal();
            return;
        }
        attentionAnimationController.Animate(target, AttentionDistance, () => Reveal(), startDelay: AttentionDelayMs);
    }

    private Sequence Reveal()
    {
        var seq = Tween.Sequence().SetLink(GameObject);
        seq.AppendInterval(0.5f);
        if (_darknessBox)
            seq.Append(_darknessBox!.DOFade(0f, 0.5f).OnComplete(() => _darknessBox!.GameObject.SetActive(false)));
        seq.AppendCallback(() =>
        {
            if (_activateVfx)
            {
                _activateVfx!.GameObject.SetActive(true);
                _activateVfx.Play();
            }
            Show(_darkContent, false);
            Show(_content, true);
            if (_stand) _stand!.TweenScale(1.15f, 0.5f).From(Vector3.One).SetLoops(3, LoopType.Yoyo).SetLink(_stand!.GameObject);
            door?.SetLocked(false);
        });
        seq.AppendInterval(2f);
        seq.AppendCallback(() => attentionAnimationController?.OnAnimationComplete());
        return seq;
    }

    private static void Show(Transform? t, bool value)
    {
        if (t) t!.GameObject.SetActive(value);
    }
}

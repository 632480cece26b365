/*
 * Builds one sequence from confetti, the main character's move-out and the overlapping growth of
 * the listed parts; completing instead sets the parts straight to full size.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>A work section whose parts grow one after another (the i-th from i × 0.1 s, 0.5 s out-back), with confetti at a point.</summary>
public class SequentialItemScaleWorkSectionAppearAnimationItem : WorkSectionAppearAnimationItem
{
    public const float Stagger = 0.1f;

    public List<Transform> _items = [];
    public Transform? _confettiSpawnPoint;

    [Inject(Optional = true)] public VfxStack? vfxStack;

    protected override void PlayInternal(Sequence seq)
    {
        seq.AppendCallback(() =>
        {
            var id = IdleArcadeSettings.def?.confettiVfx?.GameObject.Name;
            if (id is not null && vfxStack is not null) vfxStack.Spawn(id, _confettiSpawnPoint ? _confettiSpawnPoint!.Position : Transform.Position);
        });
        AppendMoveOutMainCharacter(seq);
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (!item) continue;
            // Zeroed while the sequence is being built, so later parts stay invisible until their
            // turn.
            item.LocalScale = Vector3.Zero;
            // Inserted at a set time, not appended: the third part starts at 0.2 s while the first
            // grows until 0.5 s, and an empty slot still uses up its step.
            seq.Insert(i * Stagger, item.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetLink(item.GameObject));
        }
    }

    protected override void CompleteInternal()
    {
        foreach (var item in _items)
            if (item) item.LocalScale = Vector3.One;
    }
}

using System.Numerics;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Models;

namespace QueltCore.Game.Views.UI.BunchPopUpsMoveAnimations;

/// <summary>
/// Bursts the items to random points of a ring around the start, then flies them one by one to the end. The first
/// item takes the longest burst and the longest flight, so its arrival is the last one and ends the run.
/// </summary>
public class CircleBunchPopUpsMoveAnimation : BunchPopUpsMoveAnimation
{
    public const float BurstMin = 0.25f;
    public const float BurstMax = 0.5f;
    public const float FlightDelay = 0.25f;

    internal Vector2 _radiusMinMax = new(50f, 100f);
    internal Vector2 _durationMinMax = new(0.3f, 0.8f);

    public override void Play(BunchPopUpsAnimationModel model)
    {
        var items = model.items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item) continue;
            float r = Rand.Range(_radiusMinMax.X, _radiusMinMax.Y);
            float a = Rand.Range(0f, 2f * MathF.PI);
            float duration = i == 0 ? BurstMax : Rand.Range(BurstMin, BurstMax);
            var move = item.Transform.TweenLocalMove(new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f), duration)
                .SetRelative().SetLink(GameObject);
            if (i == 0) move.OnComplete(() => Fly(model));
        }
    }

    private void Fly(BunchPopUpsAnimationModel model)
    {
        var items = model.items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item) continue;
            float d = i == 0 ? _durationMinMax.Y : Rand.Range(_durationMinMax.X, _durationMinMax.Y);
            bool last = i == 0;
            item.Transform.TweenLocalMove(model.end, d).SetDelay(FlightDelay).SetLink(GameObject).OnComplete(() =>
            {
                model.DispatchItemComplete();
                if (item) item.Complete();
                if (last) model.DispatchComplete();
            });
        }
    }
}

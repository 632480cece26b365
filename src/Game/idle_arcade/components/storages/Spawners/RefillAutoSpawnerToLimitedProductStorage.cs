using System.Numerics;
using Engine.Diagnostics;
using Engine.Tweening;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages.Spawners;

/// <summary>
/// Keeps the limited shelf of a bought unit full: once the unit is bought (see the base), puts the start amount on
/// the shelf at once (the arranger's places when it is -1), then after every finished take, when no one is still taking and the shelf has room, flies in what is missing, one
/// every 0.05 s: each grows from nothing 0.25 units above its place (0.5 s, out-back) and drops into it (0.5 s, in-circ).
/// The flights are tied to the spawner's lifetime.
/// </summary>
public class RefillAutoSpawnerToLimitedProductStorage : LimitedProductStorageSpawner
{
    public const float RiseHeight = 0.25f;
    public const float GrowDuration = 0.5f;
    public const float DropDuration = 0.5f;
    public const float DelayStep = 0.05f;

    public int _spawnAmountAtStart = -1;

    private bool _running;

    public override void Construct() => RegisterForStart();

    protected override void OnUnitBought(bool alreadyBought)
    {
        if (_running) return;
        _running = true;
        var storage = productStorage;
        if (_spawnAmountAtStart == -1) _spawnAmountAtStart = storage.childrenArranger.overreachAmount;
        if (_spawnAmountAtStart == -1) Log.Warning("Spawn amount is still -1.");
        else
            for (var i = 0; i < _spawnAmountAtStart; i++) Spawn(false, 0f);
        storage.onGetOutComplete.On(Refill);
    }

    private void Refill()
    {
        if (!this) return;
        var storage = productStorage;
        if (storage.getOutRequestsAmount > 0 || storage.IsMax()) return;
        var missing = storage.max - storage.count;
        for (var i = 0; i < missing; i++) Spawn(true, i * DelayStep);
    }

    /// <summary>One new product for the shelf: added at once, or promised and flown in after <paramref name="delay"/>.</summary>
    public void Spawn(bool animate, float delay)
    {
        var storage = productStorage;
        var product = storage.Spawn();
        var (place, angles) = storage.GetPositionAndAnglesFor(product, -1);
        var t = product.Transform;
        t.SetParent(storage.childrenArranger.container);
        t.LocalEulerAngles = angles;
        if (!animate)
        {
            t.LocalPosition = place;
            storage.Add(product, false, -1);
            return;
        }
        storage.PreAdd(product);
        t.LocalPosition = place + Vector3.UnitY * RiseHeight;
        var scale = t.LocalScale;
        t.LocalScale = Vector3.Zero;
        Tween.Sequence().SetLink(GameObject).SetDelay(delay)
            .Append(t.TweenScale(scale, GrowDuration).SetEase(Ease.OutBack))
            .Append(t.TweenLocalMove(place, DropDuration).SetEase(Ease.InCirc))
            .AppendCallback(() =>
            {
                storage.Add(product, false, -1);
                storage.Arrange(true);
            });
    }

    protected override void OnDestroy()
    {
        if (_running) productStorage.onGetOutComplete.Off(Refill);
        base.OnDestroy();
    }
}

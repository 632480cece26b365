using System.Numerics;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Levels;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.API;

namespace QueltCore.Game.Components.GameCurrencies.CarrierContainers;

/// <summary>
/// A stack of carried currency pieces, last = top, at most <see cref="_maxAmount"/> (−1: no limit). Carried pieces
/// are portable (kinematic triggers) and not pickable. An animated add turns the piece and jumps it onto the top
/// slot in 0.3 s, then lays the stack out; taking a piece out lays the rest out again, animated.
/// </summary>
public class GameCurrencyCarrierContainer : LevelItem
{
    public const float AddDuration = 0.3f;
    public const float JumpPower = 1f;

    public int _maxAmount = -1;
    public Vector2 _angleYMinMax;

    [Inject(Optional = true)] public PlayerSoftCurrencyCollectModel? playerSoftCurrencyCollectModel { get; set; }
    [Inject(Optional = true)] public IHapticService? hapticService { get; set; }

    // Made with the component, not at injection: a consumer injected before its container may stack pieces first.
    public List<GameCurrency3DView> items { get; } = new();

    public int count => items.Count;

    public bool HasSpace() => _maxAmount == -1 || items.Count < _maxAmount;

    public void Add(GameCurrency3DView item) => Add(item, true);

    public void Add(GameCurrency3DView item, bool resetAngles)
    {
        item.SetAsPortable();
        item.pickable = false;
        items.Add(item);
        AddInternal(item);
        if (resetAngles) item.Transform.LocalRotation = Quaternion.Identity;
    }

    public void Add(IReadOnlyList<GameCurrency3DView> newItems)
    {
        for (var i = 0; i < newItems.Count; i++) Add(newItems[i], true);
        Arrange(false);
    }

    public void AddWithAnimation(GameCurrency3DView item, Action? onAnimationComplete)
    {
        if (items.Contains(item)) return;
        Add(item, false);
        var t = item.Transform;
        var go = item.GameObject;
        t.TweenLocalRotate(new Vector3(0f, Rand.Source.Range(_angleYMinMax.X, _angleYMinMax.Y), 0f), AddDuration).SetLink(go);
        t.TweenLocalJump(GetPositionForNew(item), JumpPower, 1, AddDuration).SetLink(go).SetId(item).OnComplete(() =>
        {
            Arrange(false);
            onAnimationComplete?.Invoke();
            hapticService?.Selection();
        });
    }

    public GameCurrency3DView? GetLast() => items.Count > 0 ? items[^1] : null;

    public GameCurrency3DView? GetOutLast()
    {
        var last = GetLast();
        if (last is not null) GetOut(last);
        return last;
    }

    public void GetOut(GameCurrency3DView item)
    {
        if (!items.Remove(item))
        {
            Log.Error("Doesn't contain this item: " + (item ? item.Name : "null"));
            return;
        }
        GetOutInternal(item);
        Arrange(true);
    }

    protected virtual void AddInternal(GameCurrency3DView item) => item.Transform.SetParent(Transform);

    protected virtual void GetOutInternal(GameCurrency3DView item) => item.Transform.SetParent(null);

    public virtual void Arrange(bool animate) { }

    public virtual Vector3 GetPositionForNew(GameCurrency3DView item) => Vector3.Zero;
}

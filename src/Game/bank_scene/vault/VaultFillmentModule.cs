using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using GameCore.GameScene.Saves;
using GameCore.GameScene.UI;
using QueltCore.Game.Core;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSignals;

namespace GameCore.GameScene.Components.Units.Modules;

/// <summary>
/// The treasure pile inside the vault: the fill amount is measured against the cumulative capacity of the current
/// dome variant (milestone), the pile (this object) rises along that variant's curve and the progress bar shows the
/// progress within the milestone only. The scene puts it under the vault and sets, per dome variant in order: the
/// pile and collider variants, the cumulative capacities (variant i includes the earlier ones), the pile's local Y
/// when empty and full, the appear curve (fill fraction → height fraction, reaching 1 at full), the points container
/// of the children arranger; and the arranger. An index outside the lists reads as the last entry; a capacity of 0 or
/// less counts as full. The saved record and the bar are injected (the bar is optional).
/// </summary>
public class VaultFillmentModule : InjCoreBehaviour
{
    public List<Transform> _pileVariants = [];
    public List<Transform> _colliderVariants = [];
    public List<int> _capacities = [];
    public List<Vector2> _fillmentMinMaxYs = [];
    public List<AnimationCurve> _appearCurves = [];
    public List<Transform> _pointsContainers = [];
    public PredefinedChildrenArranger? _childrenArranger;

    [Inject] public VaultSaveData saveData = null!;
    [Inject(Optional = true)] public CapitalizationProgressBar? capitalizationProgressBar;

    private VaultUnitView? _vaultCached;
    private readonly List<VaultFillmentItem> _itemsBuffer = [];

    public int fillAmount { get; private set; }

    /// <summary>The appear curve's output for the current fill: 1 or more means the milestone is full.</summary>
    public float fillRatio { get; private set; }

    public TheSignal onChange { get; } = new();

    /// <summary>The vault above; its dome variant is this module's variant (0 without a vault).</summary>
    public VaultUnitView? vault => _vaultCached ? _vaultCached : _vaultCached = GameObject.GetComponentInParent<VaultUnitView>(true);

    public int variant => vault ? vault!.domeVariant : 0;

    public int capacity => At(_capacities, variant, 0);

    public int prevCapacity => variant <= 0 ? 0 : At(_capacities, variant - 1, 0);

    public Vector2 fillmentMinMaxY => At(_fillmentMinMaxYs, variant, Vector2.Zero);

    public AnimationCurve? appearCurve => AtOrNone(_appearCurves, variant);

    public void SetVariant(int index)
    {
        for (var i = 0; i < _pileVariants.Count; i++) _pileVariants[i].GameObject.SetActive(i == index);
        for (var i = 0; i < _colliderVariants.Count; i++) _colliderVariants[i].GameObject.SetActive(i == index);
        var points = AtOrNone(_pointsContainers, index);
        if (_childrenArranger && points) _childrenArranger!.SetPointsContainer(points!);
        capitalizationProgressBar?.SetVaultVariant(index);
        SetFillAmount(fillAmount, false);
    }

    /// <summary>Shows the saved fill amount.</summary>
    public void Validate(bool animate) => SetFillAmount(saveData.value.fillAmount, animate);

    public void SetFillAmount(int value, bool animate)
    {
        fillAmount = value;
        var cap = capacity;
        if (cap <= 0)
        {
            SetFillAmountRatio(1f, animate);
            capitalizationProgressBar?.SetProgress(1f, animate);
            return;
        }
        var clamped = Math.Clamp(value, 0, cap);
        SetFillAmountRatio(clamped / (float)cap, animate);
        var prev = prevCapacity;
        var progress = cap > prev ? (clamped - prev) / (float)(cap - prev) : 1f;
        capitalizationProgressBar?.SetProgress(Math.Max(0f, progress), animate);
    }

    public void SetFillAmountRatio(float value, bool animate)
    {
        var t = Mathf.Clamp01(value);
        var curve = appearCurve;
        fillRatio = curve is null || curve.Length == 0 ? t : curve.Evaluate(t);
        var range = fillmentMinMaxY;
        var height = Mathf.Lerp(range.X, range.Y, fillRatio);
        if (animate)
        {
            Tween.Kill(this);
            Transform.TweenLocalMoveY(height, 0.1f).SetRecyclable(true).SetId(this).SetLink(GameObject);
        }
        else
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = local with { Y = height };
        }
        onChange.Dispatch();
    }

    /// <summary>Shows, in every pile variant, exactly the display items of the kinds ever deposited.</summary>
    public void ValidateItems()
    {
        var record = saveData.value;
        foreach (var pile in _pileVariants)
        {
            _itemsBuffer.Clear();
            pile.GameObject.GetComponentsInChildren(true, _itemsBuffer);
            foreach (var item in _itemsBuffer) item.GameObject.SetActive(record.IsContainsProduct(item.id));
        }
        _itemsBuffer.Clear();
    }

    private static T At<T>(List<T> list, int index, T fallback) =>
        list.Count == 0 ? fallback : list[Math.Clamp(index, 0, list.Count - 1)];

    private static T? AtOrNone<T>(List<T> list, int index) where T : class =>
        list.Count == 0 ? null : list[Math.Clamp(index, 0, list.Count - 1)];
}

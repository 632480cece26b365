using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// An arrow swinging over a row of multiplier sectors while playing. Each frame it tests the sectors in list order;
/// a sector contains the arrow when the arrow's anchored x lies within the sector's centred width, borders
/// included, so on a shared border the later sector ends selected. <see cref="onChange"/> carries the multiplier of
/// each newly selected sector; after <see cref="Stop"/> the last selection stays. <see cref="x"/> is 1 before any
/// sector was selected. The per-frame test allocates nothing.
/// </summary>
public class RVOfferMultiplierBar : Behaviour
{
    /// <summary>One sector of the bar: its multiplier, its rectangle (taken as centred on its anchored position) and its label.</summary>
    [Serializable]
    public class Sector
    {
        public float x;
        public RectTransform rectTransform = null!;
        public Text text = null!;
    }

    /// <summary>Carries the multiplier of a newly selected sector.</summary>
    public sealed class ChangeSignal : ASignal<float>;

    public RectTransform _rtArrow = null!;
    public List<Sector> _sectors = new();

    /// <summary>Anchored x of the left (x) and right (y) ends of the swing.</summary>
    public Vector2 _arrowRange = new(-100f, 100f);

    /// <summary>Phase advance per second, in radians.</summary>
    public float _speed = 3f;

    public readonly ChangeSignal onChange = new();

    private Sector? _selectedSector;
    private float _time;
    private bool _playing;

    public bool playing => _playing;

    public Sector? selectedSector => _selectedSector;

    public float x => _selectedSector?.x ?? 1f;

    protected override void Start()
    {
        float t = Remap(_rtArrow.AnchoredPosition.X, _arrowRange.X, _arrowRange.Y, -1f, 1f);
        _time = MathF.Asin(Math.Clamp(t, -1f, 1f));
        foreach (var sector in _sectors) sector.text.Value = "x" + sector.x;
    }

    protected override void Update()
    {
        if (!_playing) return;
        _time += Time.DeltaTime * _speed;
        var position = _rtArrow.AnchoredPosition;
        _rtArrow.AnchoredPosition = new Vector2(Remap(MathF.Sin(_time), -1f, 1f, _arrowRange.X, _arrowRange.Y), position.Y);
        Select();
    }

    public void Play() => _playing = true;

    public void Stop() => _playing = false;

    /// <summary>Colours every sector's label and selects each sector holding the arrow, in list order.</summary>
    public void Select()
    {
        float arrow = _rtArrow.AnchoredPosition.X;
        foreach (var sector in _sectors)
        {
            float centre = sector.rectTransform.AnchoredPosition.X;
            float half = sector.rectTransform.Rect.Width * 0.5f;
            bool contains = arrow >= centre - half && arrow <= centre + half;
            sector.text.Color = contains ? Color.White : Color.Black;
            if (!contains) continue;
            if (!ReferenceEquals(sector, _selectedSector)) onChange.Dispatch(sector.x);
            _selectedSector = sector;
        }
    }

    /// <summary>The selected label rises above the sectors, grows to 3 and shrinks back; nothing without a selection.</summary>
    public Sequence PlaySelectAnimation(Sequence? sequence)
    {
        var seq = sequence ?? Tween.Sequence().SetUpdate(true);
        seq.SetLink(GameObject);
        var label = _selectedSector?.text;
        if (label is null) return seq;
        seq.AppendCallback(() => label.Transform.SetParent(Transform, true));
        seq.Append(label.Transform.TweenScale(3f, 0.5f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.25f);
        seq.Append(label.Transform.TweenScale(1f, 0.5f).SetEase(Ease.Linear));
        return seq;
    }

    private static float Remap(float value, float fromMin, float fromMax, float toMin, float toMax) =>
        fromMax == fromMin ? toMin : toMin + (value - fromMin) * (toMax - toMin) / (fromMax - fromMin);
}

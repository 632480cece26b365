using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Sets an emission glow on every renderer on this object and below it (collected on first use and kept, so
/// renderers added later are not affected) through one shared property block, never touching the shared
/// materials.
/// </summary>
public class EmissionMPBChanger : TinyBehaviour
{
    public string _propertyId = Material.EmissionColorProperty;
    public Color _color = Color.White;
    public float _power = 1.25f;
    [NonSerialized] private int _emissionColor;
    [NonSerialized] private string? _emissionColorName;
    [NonSerialized] private Renderer[]? _renderers;
    [NonSerialized] private MaterialPropertyBlock? _block;

    public float power => _power;

    public void SetPropertyId(string propertyId) => _propertyId = propertyId;

    /// <summary>The shader property id of <see cref="_propertyId"/>, recomputed whenever the name changed.</summary>
    private int emissionColor
    {
        get
        {
            if (!ReferenceEquals(_emissionColorName, _propertyId))
            {
                _emissionColorName = _propertyId;
                _emissionColor = MaterialProperties.ToId(_propertyId);
            }
            return _emissionColor;
        }
    }

    public void SetColor(Color color) => _color = color;

    public void SetPower(float power) => _power = Math.Clamp(power, 1f, 5f);

    /// <summary>Blends the glow from opaque black (0) to the colour times the power (1).</summary>
    public void SetEmission(float value)
    {
        float v = Mathf.Clamp01(value);
        var glow = new Color(
            _color.R * _power * v,
            _color.G * _power * v,
            _color.B * _power * v,
            1f + v * (_color.A * _power - 1f));
        _block ??= new MaterialPropertyBlock();
        _block.SetColor(emissionColor, glow);
        _renderers ??= GetComponentsInChildren<Renderer>(true);
        foreach (var renderer in _renderers)
            if (renderer) renderer.SetPropertyBlock(_block);
    }

    /// <summary>Fades the glow from full to none; a new pulse replaces a running one.</summary>
    public Tweener<float> PlayPulse(float duration = 0.5f)
    {
        Tween.Kill(this);
        return Tween.Virtual(1f, 0f, duration, SetEmission).SetId(this).SetLink(GameObject);
    }
}

using Engine.Rendering;
using QueltCore.Game.ValueProviders;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>
/// Shows a value from 0 to 1 as a filled arc of its disc, from <see cref="_angleStart"/> towards
/// <see cref="_angleEnd"/> (degrees); values outside [0, 1] draw as the nearest end.
/// </summary>
public class FillDiscShapeSetValueProvider : SetFloatValueProvider
{
    private const float DegToRad = 0.017453292f;

    public Disc? _disc;
    public float _angleStart = 90f;
    public float _angleEnd = -270f;

    public override void SetValue(float v)
    {
        base.SetValue(v);
        if (!_disc) return;
        _disc!.AngleRadiansStart = _angleStart * DegToRad;
        _disc.AngleRadiansEnd = (_angleStart + (_angleEnd - _angleStart) * Math.Clamp(v, 0f, 1f)) * DegToRad;
    }
}

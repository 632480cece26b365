using System.Numerics;
using Engine.Core;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Controllers.CameraFitters;

/// <summary>
/// Pushes the object along local Z from <see cref="_originalPosition"/> by an offset remapped, clamped, from the
/// screen's width-to-height ratio.
/// </summary>
public class CameraFitterZByScreenRatio : CameraFitter
{
    public Vector3 _originalPosition;
    public float _lowerRatio;
    public float _lowerOffsetZ;
    public float _upperRatio;
    public float _upperOffsetZ;

    protected override void UpdateInternal()
    {
        float ratio = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 0f;
        float offset = ratio.Remap(new Vector2(_lowerRatio, _upperRatio), _lowerOffsetZ, _upperOffsetZ);
        Transform.LocalPosition = _originalPosition with { Z = _originalPosition.Z + offset };
    }
}

using System.Numerics;
using Engine.Core;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Tiny.AdaptByScreenRatio;

/// <summary>
/// Turns the screen's width-to-height ratio into one number, remapped (clamped) from the ratio range
/// [<see cref="_lowerRatio"/>, <see cref="_upperRatio"/>] (each given as width, height) onto
/// [<see cref="_lowerRemap"/>, <see cref="_upperRemap"/>], and applies it through <see cref="SetValue"/> on
/// every validation and every update.
/// </summary>
public abstract class TinyAdaptByScreenRatio : TinyBehaviourUpdate
{
    public Vector2 _lowerRatio = new(2f, 3f);
    public Vector2 _upperRatio = new(1f, 1f);
    public float _lowerRemap = 0.25f;
    public float _upperRemap = 0.75f;

    protected override void ValidateInternal(bool animate)
    {
        float height = GetScreenHeight();
        float ratio = height > 0f ? GetScreenWidth() / height : 0f;
        float value = ratio.Remap(new Vector2(_lowerRatio.X / _lowerRatio.Y, _upperRatio.X / _upperRatio.Y), _lowerRemap, _upperRemap);
        SetValue(value);
    }

    protected override void UpdateSelf(float dt) => Validate();

    protected virtual float GetScreenWidth() => Screen.Width;

    protected virtual float GetScreenHeight() => Screen.Height;

    protected abstract void SetValue(float value);
}

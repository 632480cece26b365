using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace QueltCore.Tools.TweenAnimations;

public static class DOSwingAnimations
{
    /// <summary>
    /// Damped swings about local z: targets ±(amplitude − attenuation / i) about 0 (absolute angles), alternating,
    /// then 0; each over duration / swings. Fewer than one swing is taken as one (just the swing to 0).
    /// </summary>
    public static Sequence DOSwingsZ(this Transform transform, float duration, float amplitude = 15f, int swings = 5, float attenuation = 0.75f,
        Ease easePerSwing = Ease.InOutQuad)
    {
        swings = Math.Max(swings, 1);
        var e = transform.LocalEulerAngles;
        float step = duration / swings;
        float sign = 1f;
        var seq = Tween.Sequence();
        for (int i = 0; i <= swings - 2; i++)
        {
            float a = i == 0 ? 0f : attenuation / i;
            seq.Append(transform.TweenLocalRotate(new Vector3(e.X, e.Y, sign * (amplitude - a)), step).SetEase(easePerSwing));
            sign = -sign;
        }
        seq.Append(transform.TweenLocalRotate(new Vector3(e.X, e.Y, 0f), step).SetEase(easePerSwing));
        return seq;
    }
}

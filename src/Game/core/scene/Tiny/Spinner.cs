using Engine.Mathematics;
using Engine.UI;

namespace QueltCore.Game.Tiny;

/// <summary>
/// A loading indicator: a lit band <see cref="d"/> parts wide travels round the parts once per
/// <see cref="duration"/>, passing smoothly from the last part to the first; unlit parts keep
/// <see cref="minAlpha"/> opacity.
/// </summary>
public class Spinner : TinyBehaviourUpdate
{
    public List<Image> parts = new();
    public float minAlpha = 0.5f;
    public float duration = 2f;
    public float d = 1f;
    [NonSerialized] private float _tick;

    protected override void UpdateSelf(float dt)
    {
        int n = parts.Count;
        if (n == 0 || duration <= 0f) return;
        _tick = Mathf.Repeat(_tick + n / duration * dt, n);
        for (int i = 0; i < n; i++)
        {
            var part = parts[i];
            if (!part) continue;
            float x = i == 0 && _tick >= n - 1 ? _tick - n : _tick;
            part.Alpha = MathF.Max(1f - MathF.Abs(x - i) / d, minAlpha);
        }
    }
}

/*
 * Loops forever in a coroutine started by Start, waiting on the ground and then following a
 * parabola above the position captured at that start.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Coroutines;

namespace App.Demo;

/// <summary>Hops its object once every <see cref="Interval"/> seconds, driven by a coroutine.</summary>
public sealed class Hopper : Behaviour
{
    public float Interval { get; set; } = 1f;

    public float Height { get; set; } = 0.8f;

    public float Duration { get; set; } = 0.4f;

    protected override void Start() => StartCoroutine(HopForever());

    private IEnumerator HopForever()
    {
        var ground = Transform.LocalPosition;
        while (true)
        {
            yield return new WaitForSeconds(Interval);
            for (float t = 0f; t < Duration; t += Time.DeltaTime)
            {
                // Runs from 0 towards 1; at 0.5 the offset is 4 * 0.8 * 0.25 = 0.8, exactly
                // Height. The loop ends before reaching 1, hence the reset afterwards.
                float k = t / Duration;
                Transform.LocalPosition = ground + new Vector3(0f, 4f * Height * k * (1f - k), 0f);
                yield return null;
            }
            Transform.LocalPosition = ground;
        }
    }
}

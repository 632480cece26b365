using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Particles simulated by the engine on the CPU in the Update phase (after behaviours' Update), on scaled time
/// unless <see cref="ParticleSystemMainModule.UseUnscaledTime"/>. Random draws come from <see cref="Rand"/>, so a
/// seeded run repeats exactly. One frame: existing particles age (dying once their age reaches their lifetime),
/// feel gravity and move; then the cycle clock advances and new particles are born (age 0, at the end of the
/// step). <see cref="IsPlaying"/> holds from <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping
/// cycle has ended and its last particle died; the stop action runs once at that point, or once the last particle
/// of a stopped system died — looping systems never stop by themselves. Disabling the object clears it silently.
/// Child systems are the particle systems on objects below this one.
/// </summary>
[RequireComponent(typeof(ParticleSystemRenderer))]
[DisallowMultipleComponent]
public sealed class ParticleSystem : Behaviour
{
    /// <summary>The world's gravity, shared with physics.</summary>
    public static Vector3 Gravity => Physics.Physics.Gravity;

    /// <summary>Longest step <see cref="Simulate"/> takes at once.</summary>
    public const float SimulateStep = 1f / 60f;

    private static readonly List<ParticleSystem> s_live = new();
    // Lists of stop handlers, reused: a cache holding nothing between passes, so no host needs to reset it.
    private static readonly Stack<List<IParticleSystemStoppedHandler>> s_handlerLists = new();

    [NonSerialized] private Particle[] _particles = new Particle[16];
    [NonSerialized] private int _count;
    [NonSerialized] private bool _playing, _emitting, _paused, _awaitingStop;
    [NonSerialized] private double _delayLeft, _cycleTime, _rateCarry;
    [NonSerialized] private int[] _burstsFired = [];

    static ParticleSystem() => EngineRuntime.Started += s_live.Clear;

    public ParticleSystemMainModule Main { get; private set; } = new();

    public ParticleSystemEmissionModule Emission { get; private set; } = new();

    public ParticleSystemShapeModule Shape { get; private set; } = new();

    public ParticleSystemColorOverLifetimeModule ColorOverLifetime { get; private set; } = new();

    public ParticleSystemSizeOverLifetimeModule SizeOverLifetime { get; private set; } = new();

    public int ParticleCount => _count;

    public bool IsPlaying => _playing && !_paused;

    public bool IsEmitting => _emitting && !_paused;

    public bool IsPaused => _paused;

    public bool IsStopped => !_playing && !_paused && _count == 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)_cycleTime;

    /// <summary>Enabled systems in live objects.</summary>
    internal static IReadOnlyList<ParticleSystem> AllLive => s_live;

    internal ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Copies the live particles into <paramref name="destination"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> destination)
    {
        int n = Math.Min(destination.Length, _count);
        _particles.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>A particle's position in world space, whichever space it is simulated in.</summary>
    public Vector3 ToWorld(in Particle particle) =>
        Main.SimulationSpace == ParticleSystemSimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    /// <summary>
    /// True while this system (and, with children, any child) has particles or will emit more. (Named apart from
    /// <see cref="EngineObject.IsAlive"/>, which tells whether the component is destroyed.)
    /// </summary>
    public bool IsSystemAlive(bool withChildren = true)
    {
        if (_emitting || _count > 0) return true;
        if (!withChildren) return false;
        foreach (var child in Family(true))
            if (child._emitting || child._count > 0) return true;
        return false;
    }

    /// <summary>Starts (or resumes when paused) emitting. Playing a playing system does nothing.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.PlaySelf();
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        foreach (var system in Family(withChildren)) system.StopSelf(stopBehavior);
    }

    /// <summary>Removes every particle; a playing system goes on emitting.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system._count = 0;
    }

    /// <summary>Freezes the particles and the clock until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            if (system._playing || system._count > 0) system._paused = true;
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && EmitOne(); i++) { }
    }

    /// <summary>
    /// Fast-forwards by <paramref name="t"/> seconds in steps of at most <see cref="SimulateStep"/> and leaves the
    /// system paused there (<see cref="Play"/> goes on from that point). With <paramref name="restart"/> it first
    /// starts over from a cleared, freshly played state.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (restart)
            {
                system._count = 0;
                system._playing = false;
                system._paused = false;
                system.PlaySelf();
            }
            system._paused = false;
            for (float left = t; left > 0f; left -= SimulateStep) system.Step(MathF.Min(left, SimulateStep));
            system._paused = system._playing || system._count > 0;
        }
    }

    /// <summary>One frame of simulation on the engine clock (called by the particle phase).</summary>
    internal void StepFrame()
    {
        if (_paused || (!_playing && !_emitting && _count == 0 && !_awaitingStop)) return;
        var main = Main;
        float dt = (main.UseUnscaledTime ? Core.Time.UnscaledDeltaTime : Core.Time.DeltaTime) * main.SimulationSpeed;
        Step(dt);
    }

    internal void Step(float dt)
    {
        if (_paused) return;
        if (dt > 0f) UpdateParticles(dt);
        if (_emitting && dt > 0f)
        {
            double left = dt;
            if (_delayLeft > 0)
            {
                double used = Math.Min(_delayLeft, left);
                _delayLeft -= used;
                left -= used;
            }
            if (left > 0) AdvanceCycle(left);
        }
        if (_awaitingStop && !_emitting && _count == 0) Finish();
    }

    private void PlaySelf()
    {
        if (_paused)
        {
            _paused = false;
            if (_playing) return;
        }
        if (_playing) return;
        _playing = _emitting = _awaitingStop = true;
        _delayLeft = Math.Max(0f, Main.StartDelay);
        _cycleTime = 0;
        _rateCarry = 0;
        ResetBursts();
    }

    private void StopSelf(ParticleSystemStopBehavior behavior)
    {
        _playing = _emitting = _paused = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) _count = 0;
    }

    private void Finish()
    {
        _awaitingStop = false;
        _playing = false;
        switch (Main.StopAction)
        {
            case ParticleSystemStopAction.Disable:
                GameObject.SetActive(false);
                break;
            case ParticleSystemStopAction.Destroy:
                Destroy(GameObject);
                break;
            case ParticleSystemStopAction.Callback:
                // A handler may stop another system at once, so each pass rents its own list of handlers.
                var handlers = s_handlerLists.Count > 0 ? s_handlerLists.Pop() : new List<IParticleSystemStoppedHandler>(2);
                GameObject.GetComponents(handlers);
                foreach (var handler in handlers)
                {
                    try { handler.OnParticleSystemStopped(); }
                    catch (Exception e) { Diagnostics.Log.Exception(e); }
                }
                handlers.Clear();
                s_handlerLists.Push(handlers);
                break;
        }
    }

    private void UpdateParticles(float dt)
    {
        var main = Main;
        var gravity = Gravity * main.GravityModifier;
        if (main.SimulationSpace == ParticleSystemSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Transform.InverseTransformDirection(gravity);
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.StartLifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            if (kept != i) _particles[kept] = p;
            kept++;
        }
        _count = kept;
    }

    /// <summary>Moves the cycle clock on, emitting by rate and bursts; wraps looping cycles, ends the others.</summary>
    private void AdvanceCycle(double dt)
    {
        var main = Main;
        double duration = Math.Max(0.01, main.Duration);
        while (dt > 0 && _emitting)
        {
            double step = Math.Min(dt, duration - _cycleTime);
            dt -= step;
            EmitByRate(step, duration);
            _cycleTime += step;
            FireBursts(duration);
            if (_cycleTime < duration) continue;
            if (!main.Loop)
            {
                _emitting = false;
                break;
            }
            _cycleTime = 0;
            ResetBursts();
        }
    }

    private void EmitByRate(double step, double duration)
    {
        var emission = Emission;
        if (!emission.Enabled) return;
        var rate = emission.RateOverTime;
        float r = Draw(rate, (float)(_cycleTime / duration));
        if (r <= 0f) return;
        _rateCarry += r * step;
        // A hair of tolerance so float time steps that add up to a whole particle emit it.
        int n = (int)Math.Floor(_rateCarry + 1e-6);
        if (n <= 0) return;
        _rateCarry = Math.Max(0, _rateCarry - n);
        Emit(n);
    }

    private void FireBursts(double duration)
    {
        var emission = Emission;
        if (!emission.Enabled || emission.BurstCount == 0) return;
        if (_burstsFired.Length != emission.BurstCount) Array.Resize(ref _burstsFired, emission.BurstCount);
        for (int b = 0; b < emission.BurstCount; b++)
        {
            var burst = emission.GetBurst(b);
            float interval = MathF.Max(burst.RepeatInterval, 0.0001f);
            while (burst.Cycles <= 0 || _burstsFired[b] < burst.Cycles)
            {
                double at = burst.Time + _burstsFired[b] * (double)interval;
                if (at > _cycleTime + 1e-6 || at > duration + 1e-6) break;
                _burstsFired[b]++;
                Emit(burst.Count);
            }
        }
    }

    private void ResetBursts() => Array.Clear(_burstsFired);

    private bool EmitOne()
    {
        var main = Main;
        int max = Math.Max(0, main.MaxParticles);
        if (_count >= max) return false;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(max, Math.Max(16, _particles.Length * 2)));
        float t = (float)(_cycleTime / Math.Max(0.01, main.Duration));
        var (pos, dir) = Shape.Sample();
        float speed = Draw(main.StartSpeed, t);
        if (main.SimulationSpace == ParticleSystemSimulationSpace.World)
        {
            pos = Transform.TransformPoint(pos);
            dir = Transform.TransformDirection(dir);
        }
        var color = main.StartColor;
        _particles[_count++] = new Particle
        {
            Position = pos,
            Velocity = dir * speed,
            StartLifetime = Draw(main.StartLifetime, t),
            StartSize = Draw(main.StartSize, t),
            Rotation = Draw(main.StartRotation, t),
            StartColor = color.Mode is MinMaxGradientMode.TwoColors or MinMaxGradientMode.RandomColor
                ? color.Evaluate(t, Rand.Value)
                : color.Evaluate(t, 0f),
            RandomSeed = Rand.Value,
        };
        return true;
    }

    /// <summary>The particle's colour now: start colour times colour over lifetime.</summary>
    public Color ColorOf(in Particle p)
    {
        var c = p.StartColor;
        var col = ColorOverLifetime;
        return col.Enabled ? c * col.Color.Evaluate(p.NormalizedAge, p.RandomSeed) : c;
    }

    /// <summary>The particle's size now: start size times size over lifetime.</summary>
    public float SizeOf(in Particle p)
    {
        var sol = SizeOverLifetime;
        return sol.Enabled ? p.StartSize * sol.Size.Evaluate(p.NormalizedAge, p.RandomSeed) : p.StartSize;
    }

    /// <summary>Random draws only for random modes, so constant settings leave the sequence untouched.</summary>
    private static float Draw(in MinMaxCurve curve, float t) =>
        curve.Mode == MinMaxCurveMode.TwoConstants ? curve.Evaluate(t, Rand.Value) : curve.Evaluate(t, 0f);

    private List<ParticleSystem> Family(bool withChildren)
    {
        var list = new List<ParticleSystem> { this };
        if (withChildren)
            foreach (var child in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
                if (!ReferenceEquals(child, this)) list.Add(child);
        return list;
    }

    protected override void OnEnable()
    {
        s_live.Add(this);
        EngineRuntime.Loop?.GetSystem<ParticleSimulation>();
        if (Main.PlayOnAwake) PlaySelf();
    }

    protected override void OnDisable()
    {
        s_live.Remove(this);
        _count = 0;
        _playing = _emitting = _paused = _awaitingStop = false;
    }
}

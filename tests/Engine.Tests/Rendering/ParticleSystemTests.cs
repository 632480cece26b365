/*
 * Drives particle systems frame by frame through a headless host and compares particle counts,
 * states and positions with values worked out by hand. Most tests configure a system through
 * NewSystem, advance the host in fixed steps and read the result. With the long default lifetime
 * nothing dies, so the live count equals the number emitted. Tests of the stop callback add a
 * StopCounter to the same object, and tests that need exact particles switch off play on awake and
 * call Emit themselves. The random generator is shared, so tests that rely on random shapes seed
 * it first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Counts the callbacks instead of setting a flag, so a test can tell a single call from a
    /// repeated one. It must sit on the same object as the system it listens to.
    /// </summary>
    private sealed class StopCounter : Behaviour, IParticleSystemStoppedHandler
    {
        public int Calls;

        public void OnParticleSystemStopped() => Calls++;
    }

    /// <summary>A system configured before it goes live; lifetimes are long and speed zero unless set.</summary>
    private static ParticleSystem NewSystem(Action<ParticleSystem> setup, string name = "Fx", Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        // Activation is what starts a system that plays on awake, so the object stays inactive
        // until setup has run. Otherwise playback could begin with unfinished settings.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.StartLifetime = 100f;
        ps.Main.StartSpeed = 0f;
        ps.Emission.RateOverTime = 0f;
        // With the shape off, particles are born at the object's own position, which lets tests
        // predict coordinates exactly.
        ps.Shape.Enabled = false;
        // Setup runs after the defaults so that it can override them.
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    [Theory]
    [InlineData(10f, 0.1f, 10, 10)]
    [InlineData(10f, 1f / 60f, 60, 10)]
    [InlineData(25f, 0.02f, 50, 25)]
    [InlineData(3f, 0.25f, 4, 3)]
    [InlineData(10f, 0.1f, 25, 25)] // across loop wraps of a 1 s cycle
    public void RateOverTimeEmitsTheExactCountForAFixedStep(float rate, float delta, int frames, int expected)
    {
        var ps = NewSystem(p =>
        {
            p.Main.Duration = 1f;
            p.Emission.RateOverTime = rate;
        });
        // The expected count is rate × delta × frames, such as 3 × 0.25 × 4 = 3. A step there is
        // worth only 0.75 of a particle, so the fraction has to carry over between frames, and
        // across loop wraps as well.
        _host.Step(frames, delta);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void RateEmitsOneParticlePerTenthOfASecondFrameByFrame()
    {
        var ps = NewSystem(p => p.Emission.RateOverTime = 10f);
        for (int frame = 1; frame <= 10; frame++)
        {
            _host.Step(1, 0.1f);
            // Checking each frame, and not just the total, catches a particle that rounding of 0.1
            // pushes into a neighbouring frame.
            Assert.Equal(frame, ps.ParticleCount);
        }
    }

    [Fact]
    public void BurstsFireTheirCountsAtTheirTimesAndRepeatForTheirCycles()
    {
        var ps = NewSystem(p =>
        {
            p.Main.Duration = 3f;
            p.Emission.SetBursts(
                new ParticleSystemBurst(0f, 5),
                new ParticleSystemBurst(0.5f, 7),
                new ParticleSystemBurst(1f, 3, Cycles: 3, RepeatInterval: 0.2f));
        });
        // Frame n ends at n × 0.1 s. The burst at 0 gives 5 and the one at 0.5 makes 12. The third
        // fires at 1.0, 1.2 and 1.4, adding 3 each time for 15, 18 and 21. Frame 30 reaches the 3
        // s duration, where the first burst fires again for 26.
        var expected = new Dictionary<int, int> { [1] = 5, [4] = 5, [5] = 12, [9] = 12, [10] = 15, [11] = 15, [12] = 18, [14] = 21, [29] = 21, [30] = 26 }; // frame 30 starts the next cycle
        for (int frame = 1; frame <= 30; frame++)
        {
            _host.Step(1, 0.1f);
            if (expected.TryGetValue(frame, out int count)) Assert.True(count == ps.ParticleCount, $"frame {frame}: {ps.ParticleCount} particles, expected {count}");
        }
    }

    [Fact]
    public void LoopingBurstsFireAgainEachCycle()
    {
        var ps = NewSystem(p =>
        {
            p.Main.Duration = 0.5f;
            p.Emission.SetBursts(new ParticleSystemBurst(0.2f, 4));
        });
        // The second step ends at 0.2, exactly the burst's time, and that already fires it.
        _host.Step(2, 0.1f);
        Assert.Equal(4, ps.ParticleCount);
        _host.Step(5, 0.1f); // t = 0.7: second cycle at 0.2
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void ParticlesDieWhenTheirAgeReachesTheirLifetime()
    {
        var ps = NewSystem(p =>
        {
            p.Main.StartLifetime = 0.55f;
            p.Emission.SetBursts(new ParticleSystemBurst(0f, 4));
        });
        _host.Step(6, 0.1f); // born at the end of frame 1, age 0.5 after frame 6
        Assert.Equal(4, ps.ParticleCount);
        // The age is now 0.6, past the lifetime of 0.55.
        _host.Step(1, 0.1f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void NonLoopingSystemCallsBackOnceAfterItsLastParticleDied()
    {
        var ps = NewSystem(p =>
        {
            p.Main.Loop = false;
            p.Main.Duration = 0.5f;
            p.Main.StartLifetime = 0.85f;
            p.Main.StopAction = ParticleSystemStopAction.Callback;
            p.Emission.SetBursts(new ParticleSystemBurst(0f, 3));
        });
        var counter = ps.GameObject.AddComponent<StopCounter>();
        // The fifth step reaches the 0.5 s duration, which ends emission. The system still counts
        // as playing while its three particles live.
        _host.Step(5, 0.1f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        // After frame 9 the particles are 0.8 old, short of 0.85. Frame 10 takes them to 0.9, and
        // the callback comes in the same step as their death.
        _host.Step(4, 0.1f);
        Assert.Equal(3, ps.ParticleCount);
        Assert.Equal(0, counter.Calls);
        _host.Step(1, 0.1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(1, counter.Calls);
        Assert.False(ps.IsPlaying);
        // Idle steps after the end must not repeat the callback.
        _host.Step(20, 0.1f);
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void LoopingSystemNeverStopsByItselfButCallsBackOnceStopped()
    {
        var ps = NewSystem(p =>
        {
            p.Main.Duration = 0.3f;
            p.Main.StartLifetime = 0.25f;
            p.Main.StopAction = ParticleSystemStopAction.Callback;
            p.Emission.RateOverTime = 20f;
        });
        var counter = ps.GameObject.AddComponent<StopCounter>();
        // Ten seconds span more than thirty cycles, with particles dying all along, so neither a
        // wrap nor a death may be taken for the end.
        _host.Step(100, 0.1f);
        Assert.Equal(0, counter.Calls);
        Assert.True(ps.IsPlaying);

        // A plain stop ends emission and leaves live particles to age out. The newest ones survive
        // two more steps of 0.1 but not a third, as 0.3 exceeds their lifetime of 0.25, and only
        // then does the callback fire.
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.True(ps.ParticleCount > 0);
        _host.Step(2, 0.1f);
        Assert.True(ps.ParticleCount > 0);
        Assert.Equal(0, counter.Calls);
        _host.Step(1, 0.1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(1, counter.Calls);
        _host.Step(10, 0.1f);
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void StopAndClearRemovesParticlesAndCallsBackOnTheNextFrame()
    {
        var ps = NewSystem(p =>
        {
            p.Main.StopAction = ParticleSystemStopAction.Callback;
            p.Emission.RateOverTime = 10f;
        });
        var counter = ps.GameObject.AddComponent<StopCounter>();
        _host.Step(5, 0.1f);
        // Clearing empties the system at once, yet the callback waits for the next step and is not
        // raised from inside Stop.
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(0, counter.Calls);
        _host.Step(1, 0.1f);
        Assert.Equal(1, counter.Calls);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSystemStopAction.Disable)]
    [InlineData(ParticleSystemStopAction.Destroy)]
    public void StopActionsDisableOrDestroyTheObject(ParticleSystemStopAction action)
    {
        var ps = NewSystem(p =>
        {
            p.Main.Loop = false;
            p.Main.Duration = 0.2f;
            p.Main.StartLifetime = 0.1f;
            p.Main.StopAction = action;
            p.Emission.SetBursts(new ParticleSystemBurst(0f, 2));
        });
        // Fetched before stepping, because the system may be destroyed by the time the object is
        // examined.
        var go = ps.GameObject;
        // The particles live 0.1 s and emission ends at 0.2 s, so five steps leave time for the
        // stop action to take effect.
        _host.Step(5, 0.1f);
        // The variable still holds a reference, so the comparison relies on the engine's own
        // equality, under which a destroyed object equals null.
        if (action == ParticleSystemStopAction.Destroy) Assert.True(go == null);
        else Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void ClearEmptiesAPlayingSystemThatGoesOnEmitting()
    {
        var ps = NewSystem(p => p.Emission.RateOverTime = 10f);
        _host.Step(5, 0.1f);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        // Emission goes on at its rate after the clear: 0.2 s at 10 per second gives 2, with none
        // of the earlier five coming back.
        _host.Step(2, 0.1f);
        Assert.Equal(2, ps.ParticleCount);
    }

    [Fact]
    public void PlayStopAndAliveReachChildSystemsOnlyWhenAsked()
    {
        var parent = NewSystem(p =>
        {
            p.Main.PlayOnAwake = false;
            p.Emission.RateOverTime = 10f;
        }, "Parent");
        var child = NewSystem(p =>
        {
            p.Main.PlayOnAwake = false;
            p.Emission.RateOverTime = 10f;
        }, "Child", parent.Transform);

        // Both systems have play on awake switched off, so any playing seen here comes from these
        // calls.
        parent.Play(withChildren: false);
        Assert.True(parent.IsPlaying);
        Assert.False(child.IsPlaying);

        // Children are included by default, and the call reaches the child even though the parent
        // is already playing.
        parent.Play();
        Assert.True(child.IsPlaying);
        _host.Step(3, 0.1f);
        Assert.Equal(3, child.ParticleCount);

        parent.Stop(withChildren: true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
        Assert.False(parent.IsSystemAlive());

        // Emit works on a stopped system, and the particles alone make it alive. The parent has
        // none, so its answer depends on whether children are asked.
        child.Emit(2);
        Assert.False(parent.IsSystemAlive(withChildren: false));
        Assert.True(parent.IsSystemAlive());
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.World, 0f)]
    [InlineData(ParticleSystemSimulationSpace.Local, 5f)]
    public void WorldParticlesStayWhereBornWhileLocalOnesFollowTheObject(ParticleSystemSimulationSpace space, float expectedX)
    {
        var ps = NewSystem(p =>
        {
            p.Main.PlayOnAwake = false;
            p.Main.SimulationSpace = space;
        });
        // Born at the origin before the object moves, so a world particle stays at x = 0 while a
        // local one is carried to 5.
        ps.Emit(1);
        ps.Transform.Position = new Vector3(5f, 0f, 0f);
        _host.Step(1, 0.1f);
        var particles = new Particle[4];
        // The return value is the number of particles written, which may be less than the array
        // holds.
        Assert.Equal(1, ps.GetParticles(particles));
        Assert.Equal(expectedX, ps.ToWorld(particles[0]).X, 5);
    }

    [Fact]
    public void WorldParticlesAreBornAtTheShapeThroughTheTransformAndMoveAlongIt()
    {
        var ps = NewSystem(p =>
        {
            p.Main.PlayOnAwake = false;
            p.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
            p.Main.StartSpeed = 2f;
            p.Shape.Enabled = true;
            p.Shape.ShapeType = ParticleSystemShapeType.Box;
            // A zero scale shrinks the box to a point, so the birth position is exact and not
            // random.
            p.Shape.Scale = Vector3.Zero;
            p.Shape.Position = new Vector3(0f, 0f, 1f);
        });
        ps.Transform.Position = new Vector3(0f, 3f, 0f);
        ps.Transform.Rotation = Quat.Euler(0f, 90f, 0f); // +Z turns to +X
        ps.Emit(1);
        var particles = new Particle[1];
        ps.GetParticles(particles);
        // The local point (0,0,1) turns to (1,0,0) and then shifts up by 3. The speed of 2 along
        // local +Z likewise becomes (2,0,0).
        AssertNear(new Vector3(1f, 3f, 0f), particles[0].Position);
        AssertNear(new Vector3(2f, 0f, 0f), particles[0].Velocity);
    }

    [Fact]
    public void GravityModifierPullsParticlesDown()
    {
        var ps = NewSystem(p =>
        {
            p.Main.PlayOnAwake = false;
            p.Main.GravityModifier = 2f;
        });
        ps.Emit(1);
        _host.Step(1, 0.1f);
        var particles = new Particle[1];
        ps.GetParticles(particles);
        // Gravity of 9.81 × 2 over 0.1 s gives a velocity of -1.962. The position then moves by
        // this new velocity, not the old one: -1.962 × 0.1 = -0.1962. Swapping the two updates
        // would leave the particle at 0 after this step.
        Assert.Equal(-1.962f, particles[0].Velocity.Y, 4);
        Assert.Equal(-0.1962f, particles[0].Position.Y, 4);
    }

    [Fact]
    public void StartDelayHoldsEmissionBack()
    {
        var ps = NewSystem(p =>
        {
            p.Main.StartDelay = 0.3f;
            p.Emission.RateOverTime = 10f;
        });
        // Three steps use up the delay of 0.3 s and emit nothing. The fourth is the first to count
        // towards the rate, and gives one particle.
        _host.Step(3, 0.1f);
        Assert.Equal(0, ps.ParticleCount);
        _host.Step(1, 0.1f);
        Assert.Equal(1, ps.ParticleCount);
    }

    [Fact]
    public void MaxParticlesCapsEmission()
    {
        var ps = NewSystem(p =>
        {
            p.Main.MaxParticles = 5;
            p.Emission.RateOverTime = 1000f;
        });
        // The rate asks for 100 particles a step, so the cap of 5 is met within the first.
        _host.Step(3, 0.1f);
        Assert.Equal(5, ps.ParticleCount);
    }

    [Fact]
    public void ScaledSystemsHaltAtTimeScaleZeroAndUnscaledOnesGoOn()
    {
        var scaled = NewSystem(p => p.Emission.RateOverTime = 10f);
        var unscaled = NewSystem(p =>
        {
            p.Emission.RateOverTime = 10f;
            p.Main.UseUnscaledTime = true;
        });
        // A scale of zero stops scaled time only. The unscaled system still sees five steps of 0.1
        // s and emits 5.
        Time.TimeScale = 0f;
        _host.Step(5, 0.1f);
        Assert.Equal(0, scaled.ParticleCount);
        Assert.Equal(5, unscaled.ParticleCount);
    }

    [Fact]
    public void PauseFreezesAndPlayResumes()
    {
        var ps = NewSystem(p =>
        {
            p.Emission.RateOverTime = 10f;
            // A speed is needed here, since with the default of zero the positions would match
            // even if the pause failed.
            p.Main.StartSpeed = 1f;
        });
        _host.Step(2, 0.1f);
        ps.Pause();
        Assert.True(ps.IsPaused);
        Assert.False(ps.IsPlaying);
        var before = new Particle[2];
        ps.GetParticles(before);
        _host.Step(5, 0.1f);
        var after = new Particle[2];
        ps.GetParticles(after);
        Assert.Equal(2, ps.ParticleCount);
        Assert.Equal(before[0].Position, after[0].Position);
        ps.Play();
        // One step adds one particle, so the 0.5 s spent paused is not made up.
        _host.Step(1, 0.1f);
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void SimulateFastForwardsFromTheStartAndLeavesTheSystemPaused()
    {
        var ps = NewSystem(p => p.Emission.RateOverTime = 10f);
        _host.Step(3, 0.1f);
        // Simulate restarts before running forward: one second at 10 per second gives 10, where
        // continuing from the earlier 0.3 s would give 13.
        ps.Simulate(1f);
        Assert.Equal(10, ps.ParticleCount);
        Assert.True(ps.IsPaused);
        _host.Step(5, 0.1f);
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void SeededRunsRepeatExactly()
    {
        Vector3[] Run()
        {
            // Seeding inside the function starts both runs from the same random state.
            Rand.Seed(42);
            var ps = NewSystem(p =>
            {
                p.Main.StartSpeed = new MinMaxCurve(1f, 3f);
                p.Shape.Enabled = true;
                p.Shape.ShapeType = ParticleSystemShapeType.Cone;
                p.Emission.RateOverTime = 20f;
            });
            _host.Step(10, 0.1f);
            var particles = new Particle[ps.ParticleCount];
            ps.GetParticles(particles);
            // Removed at once so that the first system does not step alongside the second run. The
            // particles have already been copied out.
            EngineObject.DestroyImmediate(ps.GameObject);
            return particles.Select(p => p.Position).ToArray();
        }
        var first = Run();
        Assert.Equal(20, first.Length);
        // Compares the positions element by element with no tolerance, so the order of the
        // particles must repeat too.
        Assert.Equal(first, Run());
    }

    [Theory]
    [InlineData(ParticleSystemShapeType.Cone)]
    [InlineData(ParticleSystemShapeType.Sphere)]
    [InlineData(ParticleSystemShapeType.Hemisphere)]
    [InlineData(ParticleSystemShapeType.Box)]
    public void ShapesBirthParticlesInsideThemselves(ParticleSystemShapeType type)
    {
        Rand.Seed(3);
        var ps = NewSystem(p =>
        {
            p.Main.PlayOnAwake = false;
            p.Main.StartSpeed = 1f;
            p.Shape.Enabled = true;
            p.Shape.ShapeType = type;
            p.Shape.Radius = 2f;
            p.Shape.Angle = 30f;
        });
        // No step follows, so the positions read are those at birth.
        ps.Emit(200);
        var particles = new Particle[200];
        ps.GetParticles(particles);
        foreach (var p in particles)
        {
            // The start speed of 1 keeps the velocity away from zero, which could not be
            // normalised.
            var dir = Vector3.Normalize(p.Velocity);
            switch (type)
            {
                case ParticleSystemShapeType.Cone:
                    Assert.Equal(0f, p.Position.Z, 5);
                    Assert.True(new Vector2(p.Position.X, p.Position.Y).Length() <= 2.0001f);
                    // A heading within 30° of +Z has a Z part of at least cos 30°, about 0.866.
                    Assert.True(dir.Z >= MathF.Cos(30f * Mathf.Deg2Rad) - 1e-4f, "cone heading outside its angle");
                    break;
                case ParticleSystemShapeType.Sphere:
                    Assert.True(p.Position.Length() <= 2.0001f);
                    break;
                case ParticleSystemShapeType.Hemisphere:
                    Assert.True(p.Position.Length() <= 2.0001f && p.Position.Z >= 0f && dir.Z >= -1e-5f);
                    break;
                case ParticleSystemShapeType.Box:
                    // The box is sized by its scale, left at its default here, and not by the
                    // radius of 2: it reaches 0.5 each way from the centre.
                    Assert.True(MathF.Abs(p.Position.X) <= 0.5f && MathF.Abs(p.Position.Y) <= 0.5f && MathF.Abs(p.Position.Z) <= 0.5f);
                    AssertNear(Vector3.UnitZ, dir);
                    break;
            }
        }
    }

    [Fact]
    public void ColourAndSizeOverLifetimeScaleTheStartValuesByAge()
    {
        var ps = NewSystem(p =>
        {
            p.Main.PlayOnAwake = false;
            p.Main.StartLifetime = 1f;
            p.Main.StartSize = 2f;
            p.Main.StartColor = new Color(1f, 0.5f, 1f, 1f);
            p.ColorOverLifetime.Enabled = true;
            p.ColorOverLifetime.Color = new MinMaxGradient(new Gradient(
                [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.Black, 1f)],
                [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]));
            p.SizeOverLifetime.Enabled = true;
            p.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        });
        ps.Emit(1);
        // Five steps bring the particle to age 0.5 of 1, where gradient and curve both give 0.5.
        // They multiply the start values: green is 0.5 × 0.5 = 0.25 and size is 2 × 0.5 = 1.
        _host.Step(5, 0.1f);
        var particles = new Particle[1];
        ps.GetParticles(particles);
        var c = ps.ColorOf(particles[0]);
        Assert.Equal(0.5f, c.R, 3);
        Assert.Equal(0.25f, c.G, 3);
        Assert.Equal(0.5f, c.A, 3);
        Assert.Equal(1f, ps.SizeOf(particles[0]), 3);
    }

    [Fact]
    public void RendererIsARendererWhoseBoundsHoldTheParticles()
    {
        var ps = NewSystem(p =>
        {
            p.Main.PlayOnAwake = false;
            p.Main.StartSize = 1f;
            p.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        });
        // The test never adds this component: it comes along with the particle system.
        Renderer renderer = ps.GetComponent<ParticleSystemRenderer>()!;
        Assert.True(renderer is ParticleSystemRenderer);
        Assert.Equal(Vector3.Zero, renderer.Bounds.Size);
        ps.Emit(1);
        ps.Transform.Position = new Vector3(4f, 0f, 0f);
        ps.Emit(1);
        var b = renderer.Bounds;
        // In world space the first particle stays at the origin when the object moves, and the
        // second is born at x = 4. Half the size of 1 is added on each side, so X runs from -0.5
        // to 4.5.
        AssertNear(new Vector3(-0.5f, -0.5f, -0.5f), b.Min);
        AssertNear(new Vector3(4.5f, 0.5f, 0.5f), b.Max);
    }

    [Fact]
    public void ClonesGetTheirOwnModulesAndPlayOnAwake()
    {
        var template = GameObject.CreateTemplate("Effect", true);
        var source = template.AddComponent<ParticleSystem>();
        source.Main.StartLifetime = 100f;
        source.Emission.RateOverTime = 10f;
        source.Emission.SetBursts(new ParticleSystemBurst(0f, 2));

        var clone = EngineObject.Instantiate(source);
        // Changing the clone must leave the source's rate alone, which would fail if the two
        // shared a module.
        clone.Emission.RateOverTime = 0f;
        Assert.Equal(10f, source.Emission.RateOverTime.Constant);
        Assert.True(clone.IsPlaying);
        _host.Step(1, 0.1f);
        // With the clone's rate at zero, only the copied burst of 2 can emit, and the template
        // itself stays empty.
        Assert.Equal(2, clone.ParticleCount);
        Assert.Equal(0, source.ParticleCount);
    }

    [Fact]
    public void DisablingTheObjectClearsSilentlyAndReenablingPlaysAgain()
    {
        var ps = NewSystem(p =>
        {
            p.Main.StopAction = ParticleSystemStopAction.Callback;
            p.Emission.RateOverTime = 10f;
        });
        var counter = ps.GameObject.AddComponent<StopCounter>();
        _host.Step(3, 0.1f);
        // Deactivating clears the particles without counting as a stop, so the callback set above
        // must stay silent, as the last assertion checks.
        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        _host.Step(3, 0.1f);
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        // Playback starts afresh: two steps give 2 particles, with nothing added for the time
        // before or during the inactive spell.
        _host.Step(2, 0.1f);
        Assert.Equal(2, ps.ParticleCount);
        Assert.Equal(0, counter.Calls);
    }

    /// <summary>
    /// Rotations leave small rounding errors, so points count as equal within 1e-4. A NaN in either
    /// vector makes the comparison false and fails the assertion.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

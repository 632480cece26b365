/*
 * Checks modules that act around the player on a planet centred on the origin: swimming,
 * trampolines, extraction pointers, camera shake, light and footprints, along with the despawn of
 * a damage number. The constructor builds the world and a player with 100 health, and layers a
 * container over the world's. Each test that needs injection adds its own bindings there first and
 * injects its module afterwards. It then raises a signal or interaction by hand, or moves an
 * object, steps the host where time matters and reads the resulting state.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Factories;
using GameCore.GameScene.Spine;
using QueltCore.Game.Controllers.VCamControllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Misc.VirtualCamera;
using QueltCoreModules.QueltCore.Module.Haptic;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace Game.Tests.GameScene;

public sealed class PlanetModulesTests : IDisposable
{
    /// <summary>
    /// Shared by the swimmer's scan mask and the pool's collider; if the two differed, no liquid
    /// would be found.
    /// </summary>
    private const int LiquidLayer = 4;

    private readonly HeadlessHost _host = new();
    private readonly DigWorld _world;
    private readonly EnemyUnit _player;
    private readonly Engine.Injection.DiContainer _c;

    public PlanetModulesTests()
    {
        Log.Collector.Clear();
        // The haptic record is static, and the trampoline test counts exactly one impact in it.
        HapticPlugin.ResetRecord();
        _world = new DigWorld().Build();
        var built = CreatureFixture.Enemy(100f);
        _player = built.Unit;
        _player.Transform.Position = new Vector3(0f, 5f, 0f);
        // Bindings made here sit on top of the world's, so a test can add what its module needs
        // without touching the world's own container.
        _c = new Engine.Injection.DiContainer(_world.Container);
        _c.Bind<CreatureBase>().FromInstance(_player);
        _c.Bind<DamageReceiverBase>().FromInstance(built.Receiver);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Drowning starts after 3 seconds and then ticks once a second, so the first damage falls
    /// about 4 seconds after the liquid is noticed. The fields are filled before injection, so they
    /// are already in place for anything injection sets off.
    /// </summary>
    private CharacterSwimmingModule Swimmer()
    {
        var swim = _player.GameObject.AddComponent<CharacterSwimmingModule>();
        swim._scanMask = 1 << LiquidLayer;
        swim._scanPeriod = 0.1f;
        swim._timeToStartDrown = 3f;
        swim._drownDmgPeriod = 1f;
        // The harmful liquids have different damage figures, so a wrong match between liquid and
        // entry shows up in the health. Water has an entry too, with no damage, because it still
        // needs its bubbles.
        foreach (var (type, dmg) in new[] { (SwimmingZoneType.Water, 0f), (SwimmingZoneType.Lava, 10f), (SwimmingZoneType.ToxicGreen, 3f), (SwimmingZoneType.ToxicPurple, 4f) })
            swim._swimmingTypesData.Add(new SwimmingTypeStruct { type = type, dmg = dmg, particle = new GameObject(type + "Bubbles").AddComponent<ParticleSystem>() });
        _c.Inject(swim);
        return swim;
    }

    /// <summary>
    /// The zone sits on the parent and the collider on a child, so the module has to get from the
    /// collider it hits to a zone further up. A null type leaves the zone out, which gives a liquid
    /// of no named kind.
    /// </summary>
    private static GameObject Pool(SwimmingZoneType? type, Vector3 at)
    {
        var pool = new GameObject("Pool");
        pool.Transform.Position = at;
        if (type is { } t) pool.AddComponent<SwimmingZone>()._type = t;
        var liquid = new GameObject("Liquid") { Layer = LiquidLayer };
        // Passing false keeps the child's local position, so the collider sits at the pool's
        // centre and does not stay behind at the origin.
        liquid.Transform.SetParent(pool.Transform, false);
        var collider = liquid.AddComponent<SphereCollider>();
        collider.Radius = 1f;
        collider.IsTrigger = true;
        return pool;
    }

    /// <summary>
    /// First throws when a type has no entry, so the check over all enum values relies on Swimmer
    /// filling one for each.
    /// </summary>
    private bool Bubbles(SwimmingZoneType type, CharacterSwimmingModule swim) =>
        swim._swimmingTypesData.First(d => d.type == type).particle!.GameObject.ActiveSelf;

    // liquid, damage per tick
    [Theory]
    [InlineData(SwimmingZoneType.Water, 0f)]
    [InlineData(SwimmingZoneType.Lava, 10f)]
    [InlineData(SwimmingZoneType.ToxicGreen, 3f)]
    [InlineData(SwimmingZoneType.ToxicPurple, 4f)]
    public void A_liquid_shows_its_bubbles_and_drowns_from_its_first_tick_at_four_seconds(SwimmingZoneType type, float dmg)
    {
        var swim = Swimmer();
        _host.Step(1);
        // Injection and one frame must leave the bubbles hidden, or the later check that they show
        // would prove nothing.
        Assert.All(Enum.GetValues<SwimmingZoneType>(), t => Assert.False(Bubbles(t, swim)));
        Pool(type, _player.Transform.Position);
        // Long enough to hold one scan at a period of 0.1.
        _host.StepSeconds(0.15f, 0.05f);
        Assert.True(swim.IsSwimming);
        Assert.True(Bubbles(type, swim));
        Assert.Equal(1, _world.EffectsShown(CharacterSwimmingModule.DivingSplashVfx));
        // The pool has now been there for 4.05 seconds, but the count runs from the scan that
        // noticed it, so no tick has come yet. The next 0.2 seconds bring the first tick and one
        // more second the second: in lava the health reads 100, then 90, then 80.
        _host.StepSeconds(3.9f, 0.05f);
        Assert.Equal(100f, _player.DmgReceiver.Hp);
        _host.StepSeconds(0.2f, 0.05f);
        Assert.Equal(100f - dmg, _player.DmgReceiver.Hp);
        _host.StepSeconds(1f, 0.05f);
        Assert.Equal(100f - 2 * dmg, _player.DmgReceiver.Hp);
    }

    [Fact]
    public void Leaving_between_ticks_stops_them_at_once_and_hides_the_bubbles()
    {
        var swim = Swimmer();
        var lava = Pool(SwimmingZoneType.Lava, _player.Transform.Position);
        // Takes in the tick at about 4 seconds but stops short of the one at about 5.
        _host.StepSeconds(4.5f, 0.05f);
        Assert.Equal(90f, _player.DmgReceiver.Hp);
        // Moves the pool away between two ticks; the next scans must notice that the player is
        // out.
        lava.Transform.Position = new Vector3(0f, -20f, 0f);
        _host.StepSeconds(0.2f, 0.05f);
        Assert.False(swim.IsSwimming);
        Assert.False(Bubbles(SwimmingZoneType.Lava, swim));
        // Would hold about three more ticks if the drowning went on after leaving.
        _host.StepSeconds(3f, 0.05f);
        Assert.Equal(90f, _player.DmgReceiver.Hp);
    }

    [Fact]
    public void A_liquid_without_a_zone_drowns_with_the_last_liquids_damage()
    {
        var swim = Swimmer();
        var unnamed = Pool(null, _player.Transform.Position);
        _host.StepSeconds(0.2f, 0.05f);
        Assert.True(swim.IsSwimming);
        // No zone has been met so far, so there is no earlier damage to carry over.
        Assert.Equal(0f, swim.Dmg);
        unnamed.Transform.Position = new Vector3(0f, -20f, 0f);
        _host.StepSeconds(0.2f, 0.05f);
        Assert.False(swim.IsSwimming);
        var lava = Pool(SwimmingZoneType.Lava, _player.Transform.Position);
        _host.StepSeconds(0.2f, 0.05f);
        // The lava goes elsewhere than the unnamed pool, and before that one returns, so the
        // player is only ever in one liquid at a time.
        lava.Transform.Position = new Vector3(0f, -30f, 0f);
        _host.StepSeconds(0.2f, 0.05f);
        unnamed.Transform.Position = _player.Transform.Position;
        _host.StepSeconds(0.2f, 0.05f);
        Assert.True(swim.IsSwimming);
        // The 10 is left over from the lava: a liquid without a zone does not reset the damage.
        Assert.Equal(10f, swim.Dmg);
    }

    /// <summary>
    /// Keeps the shakes in the order they were asked for, so a test can check the sequence as well
    /// as the kinds.
    /// </summary>
    private sealed class Shakes : ICameraShakeController
    {
        public readonly List<CamShakeType> Done = new();

        public void Shake(CamShakeType type) => Done.Add(type);
    }

    [Fact]
    public void A_trampoline_jump_shakes_and_sounds_and_every_landing_dusts_shakes_and_buzzes()
    {
        var shakes = new Shakes();
        // The recorder and the trampoline module have to be bound before the objects that use them
        // are injected.
        _c.Bind<ICameraShakeController>().FromInstance(shakes);
        var trampolining = _player.GameObject.AddComponent<CharacterTrampolineModule>();
        _c.Inject(trampolining);
        _c.BindInstance(trampolining);
        var unit = new GameObject("Trampoline").AddComponent<TrampolineUnit>();
        // The item is put on the unit before injection, so Interact on the item is enough to set
        // off the jump.
        unit._interactItem = unit.GameObject.AddComponent<TrampolineInteractItem>();
        _c.Inject(unit);
        unit._interactItem.Interact(new MainCharacterModel());
        Assert.Equal([CamShakeType.TrampolineJump], shakes.Done);
        Assert.Equal([(SoundType.TrampolineJump, 1f)], _world.Sound.Played);
        // Landing is reported by hand, as no physics carries the player through the jump.
        trampolining.Landed();
        Assert.Equal([CamShakeType.TrampolineJump, CamShakeType.TrampolineLanding], shakes.Done);
        // Only the newest sound is checked here, since the jump's own sound is still first in the
        // list.
        Assert.Equal((SoundType.TrampolineLand, 0.3f), _world.Sound.Played[^1]);
        Assert.Equal(1, HapticPlugin.Count(HapticType.RigidImpact));
        Assert.Equal(1, _world.EffectsShown(CharacterTrampolineModule.LandingVfx));
    }

    [Fact]
    public void Only_the_main_character_may_use_a_trampoline_or_board_the_extractor()
    {
        var trampoline = new GameObject("T").AddComponent<TrampolineInteractItem>();
        var extractor = new GameObject("E").AddComponent<ExtractorInteractItem>();
        Assert.True(trampoline.CanInteract(new MainCharacterModel()));
        Assert.True(extractor.CanInteract(new MainCharacterModel()));
        Assert.False(trampoline.CanInteract(new InteractorCharacterModel()));
        Assert.False(extractor.CanInteract(new InteractorCharacterModel()));
        // A missing character is refused and does not throw.
        Assert.False(trampoline.CanInteract(null!));
    }

    // Only the controller's signals are used here: it is made without its floor, so nothing lands or counts down.
    private static ExtractionController Extraction() => new();

    [Fact]
    public void The_line_follows_from_the_start_of_extraction_and_ends_with_its_character()
    {
        var extraction = Extraction();
        _c.BindInstance(extraction);
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        // Two points are needed: index 0 follows the character and index 1 the extractor.
        line.PositionCount = 2;
        var pointer = _player.GameObject.AddComponent<PointerModule>();
        pointer._pointerLine = line;
        _c.Inject(pointer);
        // Injection alone must hide the line, before any extraction has started.
        Assert.False(line.GameObject.ActiveSelf);
        var ship = new GameObject("Ship").AddComponent<ExtractorUnitView>();
        ship.Transform.Position = new Vector3(5f, 0f, 0f);
        extraction.OnStartExtraction.Dispatch(ship);
        _host.Step(1);
        Assert.True(line.GameObject.ActiveSelf);
        Assert.Equal((new Vector3(0f, 5f, 0f), new Vector3(5f, 0f, 0f)), (line.GetPosition(0), line.GetPosition(1)));
        // The pointer component goes with its character, and the line, a separate object, is
        // destroyed only afterwards. The log check at the end shows that neither loss leads to a
        // warning or an error in later frames.
        GameObject.Destroy(_player.GameObject);
        _host.Step(1);
        Assert.False(pointer.IsPointing);
        GameObject.Destroy(line.GameObject);
        _host.Step(3);
        Assert.DoesNotContain(Log.Collector.GetEntries(), e => e.IsError || e.Type == LogType.Warning);
    }

    [Fact]
    public void The_line_hides_when_extraction_fails()
    {
        var extraction = Extraction();
        _c.BindInstance(extraction);
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        var pointer = _player.GameObject.AddComponent<PointerModule>();
        pointer._pointerLine = line;
        _c.Inject(pointer);
        // No frame is stepped in this test, so both signals must take effect inside their
        // dispatch.
        extraction.OnStartExtraction.Dispatch(new GameObject("Ship").AddComponent<ExtractorUnitView>());
        Assert.True(pointer.IsPointing);
        extraction.OnExtractionFailed.Dispatch();
        Assert.False(pointer.IsPointing);
        Assert.False(line.GameObject.ActiveSelf);
    }

    // extractor position, character position, expected forward along the surface
    [Theory]
    [InlineData(5f, 0f, 0f, 0f, 5f, 0f, 1f, 0f, 0f)]
    [InlineData(-3f, -4f, 0f, 0f, 5f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 0f, -5f, 0f, 5f, 0f, 0f, 0f, -1f)]
    public void The_arrow_points_along_the_great_circle_toward_the_extractor(float ex, float ey, float ez, float cx, float cy, float cz, float fx, float fy, float fz)
    {
        // The expected direction is the extractor's position without its part along the
        // character's up, scaled to length one. For (-3, -4, 0) seen from (0, 5, 0) the Y part
        // drops out, which leaves (-3, 0, 0) and so (-1, 0, 0).
        var forward = ExtractionArrowModule.SurfaceForward(new Vector3(ex, ey, ez), new Vector3(cx, cy, cz));
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), forward) < 1e-4f, $"forward was {forward}");
    }

    [Fact]
    public void The_arrow_grows_on_start_and_shrinks_away_on_success()
    {
        var extraction = Extraction();
        _c.BindInstance(extraction);
        var arrow = new GameObject("Arrow");
        var module = _player.GameObject.AddComponent<ExtractionArrowModule>();
        module._arrow = arrow.Transform;
        _c.Inject(module);
        // The arrow starts at zero scale as soon as the module is injected, so it cannot be seen
        // before an extraction.
        Assert.Equal(Vector3.Zero, arrow.Transform.LocalScale);
        var ship = new GameObject("Ship").AddComponent<ExtractorUnitView>();
        ship.Transform.Position = new Vector3(5f, 0f, 0f);
        extraction.OnStartExtraction.Dispatch(ship);
        _host.StepSeconds(0.25f, 0.05f);
        // Compared with at least 1, not exactly 1, so a scale that is briefly larger also passes.
        Assert.True(arrow.Transform.LocalScale.X >= 1f, $"scale was {arrow.Transform.LocalScale}");
        // From (0, 5, 0) the way to an extractor at (5, 0, 0) starts along X.
        Assert.True(Vector3.Distance(Vector3.UnitX, arrow.Transform.Forward) < 1e-3f, $"forward was {arrow.Transform.Forward}");
        extraction.OnExtractionSucces.Dispatch();
        _host.StepSeconds(0.2f, 0.05f);
        Assert.Equal(0f, arrow.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_shake_sets_both_gains_and_fades_only_the_amplitude()
    {
        var cam = new GameObject("MainCam");
        cam.AddComponent<VirtualCamera>();
        var noise = cam.AddComponent<CameraNoise>();
        var link = cam.AddComponent<VirtualCameraLink>();
        // The link has to carry the main id, because the controller finds the camera to shake by
        // it.
        link._idConfig = new VirtualCameraIdDataConfig { id = VirtualCameraController.MainId };
        var cameras = new VirtualCameraController();
        // The controller is made by hand, so its links are passed in by hand as well, before
        // anything asks it for a camera.
        cameras.Construct([link]);
        var data = new CameraData();
        data._shakeValue[CamShakeType.TakeDamage] = new CameraData.ShakeData { amplitude = 2f, frequency = 1f, time = 0.5f };
        _c.BindInstance(cameras);
        _c.BindInstance(data);
        var shake = _c.Instantiate<CameraShakeController>();
        shake.Shake(CamShakeType.TakeDamage);
        Assert.Equal((2f, 1f), (noise.AmplitudeGain, noise.FrequencyGain));
        // Just past the shake's time of 0.5. The amplitude must have reached 0 by then, while the
        // frequency keeps the value the shake gave it.
        _host.StepSeconds(0.55f, 0.05f);
        Assert.Equal((0f, 1f), (noise.AmplitudeGain, noise.FrequencyGain));
    }

    // player position, light turn in degrees
    [Theory]
    [InlineData(0f, 5f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, 90f)]
    [InlineData(0f, -5f, 0f, 0f)]
    public void The_light_turns_after_the_player_round_the_planet(float x, float y, float z, float degrees)
    {
        var light = new GameObject("LightHolder");
        var rotator = new GameObject("Light").AddComponent<LightRotator>();
        rotator._lightHolder = light.Transform;
        _player.Transform.Position = new Vector3(x, y, z);
        _c.Inject(rotator);
        _host.Step(1);
        // The angle is taken from no rotation, so it tests how far the light turned and not about
        // which axis. A player at the opposite pole, (0, -5, 0), is expected to give 0 and not
        // 180.
        Assert.Equal(degrees, Engine.Mathematics.Quat.Angle(Quaternion.Identity, light.Transform.Rotation), 2);
    }

    private static class Steps
    {
        /// <summary>The footsteps' pool and factory as a floor binds them, over a template with a sprite.</summary>
        public static LevelUnitPool<Footstep> Bind(Engine.Injection.DiContainer c)
        {
            // The sprite is set on the template, so each footstep the pool makes from it has one
            // to fade.
            var template = GameObject.CreateTemplate("Step");
            template.AddComponent<Footstep>()._sprite = template.AddComponent<SpriteRenderer>();
            LevelPoolBindings.BindPooled<Footstep, FootstepFactory>(c, template, typeof(Footstep));
            return c.ResolveId<LevelUnitPool<Footstep>>(typeof(Footstep));
        }
    }

    [Fact]
    public void A_footprint_starts_half_clear_fades_over_its_time_and_goes_back()
    {
        var walker = new GameObject("Walker").AddComponent<GameCore.GameScene.Combat.Player>();
        walker._footLeft = new GameObject("L").Transform;
        walker._footRight = new GameObject("R").Transform;
        // The right foot is moved away from the left, so the print's position tells which foot was
        // used.
        walker._footRight.Position = new Vector3(1f, 5f, 0f);
        var catcher = new GameObject("Anim").AddComponent<CreatureAnimationCatcher>();
        var pool = Steps.Bind(_c);
        _c.BindInstance(walker);
        _c.BindInstance(catcher);
        _c.BindInstance(new FootstepsData { _hideTime = 1f, _initialAlpha = 0.5f });
        // The placer is not kept, because the test reaches it through the catcher: FootstepRight
        // below makes it place a print. Its data and both sources must be bound before this call.
        _c.Instantiate<CharacterFootstepsPlacer>();
        catcher.FootstepRight();
        var step = Assert.Single(Engine.Core.GameObject.FindObjectsByType<Footstep>());
        Assert.Equal(new Vector3(1f, 5f, 0f), step.Transform.Position);
        Assert.Equal(0.5f, step._sprite!.Color.A, 3);
        _host.StepSeconds(1.05f, 0.05f);
        Assert.Equal(0f, step._sprite.Color.A, 3);
        // The faded print is back in its pool as well as hidden, so the next step can use it
        // again.
        Assert.Equal(1, pool.NumInactive);
        Assert.False(step.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_despawned_damage_number_waits_unparented_far_below()
    {
        var parent = new GameObject("Canvas");
        var item = new GameObject("Number").AddComponent<DamageVisualItem>();
        item.Transform.SetParent(parent.Transform);
        // Called directly, without a pool. With no parent left, the world position below cannot
        // shift with the canvas.
        item.OnDespawned();
        Assert.Null(item.Transform.Parent);
        Assert.Equal(new Vector3(0f, -999f, 0f), item.Transform.Position);
    }
}

/*
 * Loads the shipped level through LevelPlayer and checks one effect per test by driving live scene
 * objects directly. xUnit creates the class anew for each test case, so each case gets its own
 * host, data folder and freshly loaded level. All but the music test land the character first,
 * because the parts they check hang on a character that has left the ship. A test then sets up its
 * situation by teleporting, clearing blocks, spawning an enemy or killing the boss, steps frames
 * of 0.02 s and compares values. Each ends by requiring that no error was logged since the player
 * started.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Sound;
using GameCore.GameScene.Spine;
using QueltCore.Content.GameScene;
using QueltCore.Content.LevelScene;
using QueltCore.Game.Controllers.VCamControllers;

namespace Game.Tests.GameScenePlay;

/// <summary>
/// The feedback and helper parts of the shipped level, each seen working in the real scene after the landing: the
/// camera shake, the pointers to the landed ship, the chainsaw's close combat, the hand-tool switch, footprints and
/// the ambient music.
/// </summary>
public sealed class LevelScenePartsTests : IDisposable
{
    private const int Seed = 4321;
    /// <summary>
    /// The constructor loads the level and waits for its floor, so the scene is ready before the
    /// test body runs.
    /// </summary>
    private readonly LevelPlayer _p = new(Seed);

    public void Dispose() => _p.Dispose();

    private GameObject Character => _p.Player.GameObject;

    private CameraNoise MainNoise => _p.Scene.Resolve<VirtualCameraController>().main!.Noise!;

    /// <summary>
    /// Public because a public theory method takes it as a parameter; a less accessible type there
    /// would not compile.
    /// </summary>
    public enum Jolt
    {
        Hit,
        TrampolineJump,
    }

    // what jolts the character, the shake it gives
    [Theory]
    [InlineData(Jolt.Hit, CamShakeType.TakeDamage)]
    [InlineData(Jolt.TrampolineJump, CamShakeType.TrampolineJump)]
    public void A_jolt_shakes_the_main_camera_and_the_shake_fades_out(Jolt jolt, CamShakeType kind)
    {
        _p.TouchToLand();
        var noise = MainNoise;
        // The landing must leave no shake behind, or the values read after the jolt could belong
        // to it.
        Assert.Equal(0f, noise.AmplitudeGain);
        var shake = _p.Scene.Resolve<CameraData>().ShakeValue[kind];

        if (jolt == Jolt.Hit) _p.Player.DmgReceiver.DealDamage(1f, default, null, null);
        else Character.GetComponentInChildren<CharacterTrampolineModule>()!.Jump();

        // No frame runs between the jolt and this check, so the gains must be set within the
        // damage or jump call itself. An effect deferred to the next frame would fail here.
        Assert.Equal((shake.amplitude, shake.frequency), (noise.AmplitudeGain, noise.FrequencyGain));
        _p.Step(3);
        Assert.True(noise.PositionOffset.Length() > 0f, "the shaking camera moved off its pose");
        // A trampoline jump ends in a landing, which shakes again; the landing's shake fades the same way.
        Assert.True(_p.StepUntil(() => noise.AmplitudeGain == 0f, 200), $"the shake faded (gain {noise.AmplitudeGain})");
        // One more frame lets the offset be worked out from the zero gain; the value before it may
        // still come from the last shaking frame.
        _p.Step();
        Assert.Equal(Vector3.Zero, noise.PositionOffset);
        Assert.Empty(LevelPlayer.Errors());
    }

    [Fact]
    public void A_landed_ship_shows_the_arrow_along_the_surface_and_the_line_to_it_until_it_is_boarded()
    {
        _p.TouchToLand();
        var arrow = Character.Transform.Find("Extraction Arrow")!;
        // Inactive children are included because the line starts switched off and would not be
        // found otherwise.
        var line = Character.GetComponentInChildren<LineRenderer>(true)!;
        // The two pointers hide differently: the arrow shrinks to zero scale, the line's object is
        // deactivated. The checks after boarding follow the same split.
        Assert.Equal(Vector3.Zero, arrow.LocalScale);
        Assert.False(line.GameObject.ActiveSelf);

        var ship = LandTheShipFarAway();
        // 20 frames are 0.4 s, time for the arrow to grow; the range below allows a scale slightly
        // over one.
        _p.Step(20);
        var c = _p.Position;
        var shipAt = ship.Transform.Position;
        Assert.InRange(arrow.LocalScale.X, 0.99f, 1.11f);
        // Both vectors are directions, so a dot product over 0.99 means they lie within about 8
        // degrees of each other.
        Assert.True(Vector3.Dot(arrow.Forward, ExtractionArrowModule.SurfaceForward(shipAt, c)) > 0.99f, "the arrow points along the surface to the ship");
        Assert.True(Vector3.Dot(arrow.Up, Vector3.Normalize(c)) > 0.99f, "the arrow lies flat on the ground");
        Assert.True(line.GameObject.ActiveInHierarchy, "the line is shown");
        Assert.True(Vector3.Distance(line.GetPosition(0), c) < 0.2f && Vector3.Distance(line.GetPosition(1), shipAt) < 0.01f,
            $"the line runs from the character to the ship ({line.GetPosition(0)} to {line.GetPosition(1)})");

        // Standing on the ship's own position is what boards it; the wait allows 300 frames, or 6
        // s.
        Teleport(shipAt);
        Assert.True(_p.StepUntil(() => _p.Extraction.State == ExtractionState.Won, 300), "boarding won");
        _p.Step(20);
        Assert.Equal(Vector3.Zero, arrow.LocalScale);
        Assert.False(line.GameObject.ActiveSelf, "the line is hidden after boarding");
        Assert.Empty(LevelPlayer.Errors());
    }

    [Fact]
    public void A_character_without_guns_saws_a_touching_enemy_with_the_chainsaw()
    {
        _p.TouchToLand();
        // With every gun off, the chainsaw is left as the source of the enemy's lost health, which
        // the whole-multiple check below relies on.
        foreach (var gun in Character.GetComponent<GameObjectContext>()!.Container.Resolve<PlayerWeaponController>().Weapons) gun.ToggleWork(false);
        var dig = Character.GetComponentInChildren<CharacterDigModule>()!;
        var tools = Character.GetComponentInChildren<WeaponChangeModule>()!;
        // The chainsaw rests while the character digs: nothing is left in its reach.
        ClearAround(_p.Position, 3f);
        var skeleton = _p.Scene.Resolve<EnemiesDatabase>().Get(EnemyType.Skeleton)!;
        var enemy = _p.Waves.SpawnEnemy(skeleton);
        var up = Vector3.Normalize(_p.Position);
        // The cross product with the up direction lies along the ground, so the enemy stands 0.9
        // units to the side at nearly the same height. It needs an up direction that is not
        // parallel to the X axis, where the product would be zero.
        var beside = _p.Position + Vector3.Normalize(Vector3.Cross(up, Vector3.UnitX)) * 0.9f;
        enemy.Transform.Position = beside;
        if (enemy.GetComponent<Rigidbody>() is { } body) body.Position = beside;

        _p.Step(25);
        Assert.False(dig.IsDigging, "nothing is left to dig, so the chainsaw may work");
        float lost = enemy.DmgReceiver.HpMax - enemy.DmgReceiver.Hp;
        Assert.True(lost >= LevelCharacterParts.MeleeDamage, $"the touching enemy was sawn (lost {lost})");
        // Health must fall in whole saw strokes: were a stroke worth 5, a loss of 10 would pass
        // and a loss of 12 would leave 2 and fail.
        Assert.Equal(0f, lost % LevelCharacterParts.MeleeDamage);
        Assert.Equal(WeaponType.Chainsaw, tools.CurWeapon);
        Assert.True(Character.Transform.Find("Model/Hand Tools/Chainsaw")!.GameObject.ActiveSelf, "the chainsaw is in the character's hands");
        Assert.Empty(LevelPlayer.Errors());
    }

    // block kind dug, tool held before, tool the dig switches to
    [Theory]
    [InlineData(StoneType.Crystal_Pink, WeaponType.Drill, WeaponType.Chainsaw)]
    [InlineData(StoneType.Stone_03, WeaponType.Chainsaw, WeaponType.Drill)]
    public void Digging_a_block_takes_up_the_tool_its_kind_needs(StoneType kind, WeaponType before, WeaponType after)
    {
        _p.TouchToLand();
        var tools = Character.GetComponentInChildren<WeaponChangeModule>()!;
        var animator = Character.GetComponentInChildren<Animator>()!;
        // Off the ground (the jump out of the ship) the character breaks whatever it digs at once.
        var walker = Character.GetComponent<QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers.MainCharacterSimpleWalkerController>()!;
        Assert.True(_p.StepUntil(walker.IsGrounded, 300), $"the character landed after its jump out of the ship [seed {Seed}]");
        var block = AloneBeside(kind);
        // Set after the teleport with no frame between, so the dig begins with the wrong tool in
        // hand. As before and after differ, the wait below cannot succeed on its first check.
        tools.ChangeWeapon(before);

        Assert.True(_p.StepUntil(() => tools.CurWeapon == after, 100), $"digging {kind} took up the {after} (holds {tools.CurWeapon}, block hp {block.Hp})");
        // No frame passes after the switch is seen, so the block must already have lost health by
        // then.
        Assert.True(block.Hp < block._maxHealth,
            $"the block was struck (it is {Vector3.Distance(block.Transform.Position, _p.Position):F2} away, active {block.GameObject.ActiveInHierarchy}, digging {Character.GetComponentInChildren<CharacterDigModule>()!.IsDigging}) [seed {Seed}]");
        var hands = Character.Transform.Find("Model/Hand Tools")!;
        // The tool objects are named exactly like the enum members, and so are the animator states
        // compared below; renaming either side breaks the lookup.
        Assert.True(hands.Find(after.ToString())!.GameObject.ActiveSelf, $"the {after} shows");
        Assert.False(hands.Find(before.ToString())!.GameObject.ActiveSelf, $"the {before} is put away");
        _p.Step(10);
        Assert.True(animator.GetLayerWeight(CharacterAnimationContent.HandsLayerIndex) > 0.5f, "the digging pose is weighted in");
        Assert.Equal(Animator.StringToHash(after.ToString()), animator.GetCurrentAnimatorStateInfo(CharacterAnimationContent.HandsLayerIndex).ShortNameHash);
        Assert.Empty(LevelPlayer.Errors());
    }

    [Fact]
    public void A_walk_leaves_footprints_on_the_ground_that_fade_and_go_back_to_their_pool()
    {
        _p.TouchToLand();
        var data = _p.Scene.Resolve<FootstepsData>();
        Assert.Empty(Prints());
        var from = _p.Position;
        // A fixed world direction along the ground at the start point; over a walk of 3 units it
        // stays close enough to the surface to steer by.
        var away = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(from), Vector3.UnitX));
        _p.PlayUntil(() => Vector3.Distance(_p.Position, from) > 3f, 3f, () => away);

        var prints = Prints();
        Assert.True(prints.Length >= 3, $"the walk left footprints ({prints.Length} after {Vector3.Distance(_p.Position, from):F1} units)");
        Assert.All(prints, f =>
        {
            // The planet is centred on the origin, so the length of a position is its height, and
            // the band keeps prints close to the ground.
            Assert.InRange(f.Transform.Position.Length(), PlanetFloorBuilder.Radius - 0.2f, PlanetFloorBuilder.Radius + 0.3f);
            Assert.InRange(f._sprite!.Color.A, 0f, data.InitialAlpha);
        });
        // Prints start at the initial alpha and lose it with time, so the faintest one is the
        // oldest.
        var oldest = prints.MinBy(f => f._sprite!.Color.A)!;
        Assert.True(oldest._sprite!.Color.A < data.InitialAlpha, "the first prints have begun to fade");

        // The character stands still, so no new prints appear while the last ones run out their
        // hide time; 0.3 s is margin.
        _p.StandUntil(() => false, data.HideTime + 0.3f);
        Assert.Empty(Prints());
        Assert.Empty(LevelPlayer.Errors());
    }

    [Fact]
    public void The_ambient_music_plays_its_generated_loop_from_the_start()
    {
        // No touch or landing here: the music has to be playing while the start window is still
        // up.
        _p.Step(5);
        var music = GameObject.FindFirstObjectByType<AmbientMusicManager>()!;
        var source = music._audioSource!;
        Assert.True(source.IsPlaying, "the music plays");
        Assert.True(source.Loop, "the music loops");
        Assert.Same(GameSceneContent.Registered!.Music[0], source.Clip);
        Assert.Equal(MusicContent.LoopSeconds, source.Clip!.Length, 2);
        // A loop that ends where it starts: no step at the seam to click.
        var data = source.Clip.Data.Span;
        // The samples are 16-bit, so 2000 is about 6 percent of full scale. Subtracting two shorts
        // gives an int, so the difference cannot overflow.
        Assert.InRange(Math.Abs(data[^1] - data[0]), 0, 2000);
        Assert.True(MaxAmplitude(data) > 3000, "the loop is audible");
        Assert.Empty(LevelPlayer.Errors());
    }

    private static Footstep[] Prints() => GameObject.FindObjectsByType<Footstep>().Where(f => f.GameObject.ActiveInHierarchy).ToArray();

    private static int MaxAmplitude(ReadOnlySpan<short> data)
    {
        int max = 0;
        // Widened to int first, because Math.Abs on the lowest short, -32768, throws an overflow
        // exception.
        foreach (var s in data) max = Math.Max(max, Math.Abs((int)s));
        return max;
    }

    /// <summary>Moves the character beside a block of <paramref name="kind"/> and puts away every other block in its reach.</summary>
    private DigStoneUnitView AloneBeside(StoneType kind)
    {
        // The level must hold at least one active block of this kind; with none, MinBy gives null
        // and the next line throws.
        var block = _p.Scene.Resolve<DigStoneUnits>().list.Where(s => s.Type == kind && s.GameObject.ActiveInHierarchy).MinBy(s => Vector3.Distance(s.Transform.Position, _p.Position))!;
        var up = Vector3.Normalize(block.Transform.Position);
        // Beside the block at the height the character stands at, so it does not drop onto the ground first.
        var at = Vector3.Normalize(block.Transform.Position + Vector3.Normalize(Vector3.Cross(up, Vector3.UnitZ)) * 1.1f) * _p.Position.Length();
        // Neighbours go before the character arrives, so the kept block is the only one within 3
        // units to dig and decides the tool.
        ClearAround(at, 3f, block);
        Teleport(at);
        return block;
    }

    /// <summary>
    /// Deactivates blocks rather than destroying them; without a block to keep, everything nearer
    /// than the distance goes.
    /// </summary>
    private static void ClearAround(Vector3 at, float distance, DiggableUnitBase? keep = null)
    {
        foreach (var block in GameObject.FindObjectsByType<DiggableUnitBase>())
            if (block != keep && Vector3.Distance(block.Transform.Position, at) < distance) block.GameObject.SetActive(false);
    }

    /// <summary>
    /// Moves the transform and the physics body together, so that neither is left at the old place
    /// to pull the character back.
    /// </summary>
    private void Teleport(Vector3 at)
    {
        Character.Transform.Position = at;
        if (Character.GetComponent<Rigidbody>() is { } body) body.Position = at;
    }

    /// <summary>Brings the boss and kills it with the landing point farthest from the character picked, so the ship stands away.</summary>
    private ExtractorUnitView LandTheShipFarAway()
    {
        var landing = _p.Scene.Resolve<ExtractorLandPoints>().SpawnPoints;
        int far = Enumerable.Range(0, landing.Count).MaxBy(i => Vector3.Distance(landing[i].Position, _p.Position));
        // Must be set before the boss dies, since the landing point is drawn from it afterwards.
        // The source is seeded so that its first pick among the points gives the far index; an
        // earlier draw from it would shift the choice.
        _p.Extraction.random = PickingRandom.For(far, landing.Count);
        var bossWave = GameSceneContent.Registered!.Assets.enemyWavesDatabase.WavesConfigs[0].Waves.First(w => w.WithBoss);
        var boss = _p.Waves.SpawnEnemy(bossWave.Boss!);
        // The boss is spawned directly instead of by its wave, so it is announced by hand, and
        // before the kill, so that listeners know it when it dies.
        _p.Waves.OnBossProvided.Dispatch(boss);
        boss.DmgReceiver.DealDamage(boss.DmgReceiver.HpMax, default, null, null);
        _p.Step(2);
        Assert.True(_p.Extraction.Extractor is { IsWaitingForPlayer: true }, $"the ship landed (state {_p.Extraction.State})");
        return _p.Extraction.Extractor!;
    }
}

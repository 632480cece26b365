using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Services.Analytics;
using Engine.Services.Publisher;
using GameCore.GameScene.Combat;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Combat.Weapons;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Factories;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Spine;
using GameCore.GameScene.UI;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCoreModules.QueltCore.Module.Haptic;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.GameScene;

/// <summary>
/// A floor's extraction over the progression services: a 100 hp player with a walker (standing at (0, 10, 0)), the
/// waves controller (no waves: bosses are handed in by <see cref="ProvideBoss"/>), one landing point at (0, 10, 5),
/// a ship factory making a ship with a seat, an exit point and a hatch, the game record with the given target and
/// highest floors, a publisher over a recording sink, and a countdown of <see cref="Countdown"/> s. The extraction
/// starts as soon as the fixture is built. Time runs in frames of 0.05 s.
/// </summary>
internal sealed class ExtractionFixture : IDisposable
{
    public const float Countdown = 20f;
    public static readonly Vector3 LandPoint = new(0f, 10f, 5f);

    public readonly WavesFixture Waves = new();
    public readonly DiContainer Container;
    public readonly Player Player;
    public readonly ExtractionController Extraction;
    public readonly GameSaveData Save;
    public readonly GlobalInventoryController Inventory;
    public readonly AnalyticsSink Sink = new();
    public readonly ShipLog Ships = new();
    public readonly List<string> Outcomes = new();

    public ExtractionFixture(int targetFloor = 0, int maxFloor = 0)
    {
        var c = Container = new DiContainer(Waves.World.Container);
        Save = new GameSaveData();
        Save.value.maxPossiblePlayerFloor = maxFloor;
        Save.value.targetLvlIndex = targetFloor;
        c.BindInstance(Save);
        Inventory = Waves.World.NewInventory();
        c.BindInstance(Inventory);
        var haptic = new HapticService();
        c.Bind<IHapticService>().FromInstance(haptic);
        c.BindInstance(new PublisherSdk(Sink));
        c.BindInstance(new ExtractorData { _extractioinTime = Countdown });
        var points = new GameObject("LandPoints").AddComponent<ExtractorLandPoints>();
        points._spawnPoints.Add(new GameObject("Land") { Transform = { Position = LandPoint } }.Transform);
        c.BindInstance(points);
        c.BindInstance(Waves.Waves);
        Player = NewPlayer(c, Waves.World.Saves, haptic);
        c.Bind(typeof(Player), typeof(CreatureBase)).FromInstance(Player);
        c.BindInstance(Ships);
        c.BindFactory<ExtractorUnitView, ExtractorFactory>().FromFactory<ShipFactory>();
        var order = new InitializeInOrderController { delay = 0 };
        order.Initialize();
        c.BindInstance(order);
        Extraction = c.Instantiate<ExtractionController>();
        Extraction.OnExtractionSucces.On(() => Outcomes.Add("won"));
        Extraction.OnExtractionFailed.On(() => Outcomes.Add("lost"));
    }

    public ExtractorUnitView Ship => Ships.Made[^1];

    public float Elapsed { get; private set; }

    /// <summary>Game time in frames of <paramref name="frame"/> s (0.05 unless given).</summary>
    public void Seconds(float seconds, float frame = 0.05f)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++)
        {
            Elapsed += frame;
            Waves.World.Host.Step(1, frame);
        }
    }

    /// <summary>The extraction countdown of the level's screen, over this extraction.</summary>
    public ExtractionUI CountdownUi()
    {
        var sub = new DiContainer(Container);
        sub.BindInstance(Extraction);
        var go = new GameObject("ExtractionUI");
        var ui = go.AddComponent<ExtractionUI>();
        ui._timerContainer = new GameObject("Timer", go.Transform).Transform;
        ui._timerText = ui._timerContainer.GameObject.AddComponent<Engine.UI.Text>();
        sub.Inject(ui);
        return ui;
    }

    /// <summary>Hands the waves a boss and kills it at once.</summary>
    public EnemyUnit KillBoss()
    {
        var boss = CreatureFixture.Enemy(10f, withEffects: false).Unit;
        Waves.Waves.OnBossProvided.Dispatch(boss);
        boss.DmgReceiver.DealDamage(1000f, default, null, null);
        return boss;
    }

    /// <summary>The main character steps into the ship's trigger.</summary>
    public void Board() => Ship.GetComponent<ExtractorInteractItem>()!.Interact(new MainCharacterModel());

    public int StageLvl => Waves.World.Saves.StageLvl.value;

    public IEnumerable<LevelStatus> Reports => Sink.Events.OfType<LevelEvent>().Select(e => e.Status);

    public void Dispose() => Waves.Dispose();

    private static Player NewPlayer(DiContainer parent, SavesController saves, IHapticService haptic)
    {
        var c = new DiContainer(parent);
        var go = new GameObject("Player");
        go.Transform.Position = new Vector3(0f, 10f, 0f);
        go.AddComponent<Rigidbody>().UseGravity = false;
        var player = go.AddComponent<Player>();
        player._upgradeData = new UpgradeDataPlayer();
        player._walkerController = go.AddComponent<MainCharacterSimpleWalkerController>();
        c.Bind(typeof(Player), typeof(CreatureBase)).FromInstance(player);
        c.BindInstance(new CombatFixture().Factory);
        c.BindInstance(new EnemiesDetectConfig { _scanPeriod = 0.2f, _scanDistance = 10f, _scanMask = new LayerMask(1) });
        c.BindInstance(new WeaponOpenDatabase { _weaponOpenLevelData = [new WeaponOpenLevelData()] });
        c.BindInstance(saves);
        c.BindInterfacesAndSelfTo<CharacterDamagePayloadApplier>().AsSingle();
        c.Bind<ICameraShakeController>().FromInstance(new CreatureFixture.RecordingShake());
        c.Bind<IHapticService>().FromInstance(haptic);
        c.BindInterfacesAndSelfTo<PlayerDamageReceiver>().AsSingle();
        c.Bind<DamageReceiverBase>().To<PlayerDamageReceiver>().FromResolve();
        c.BindInterfacesAndSelfTo<PlayerWeaponController>().AsSingle();
        CreatureFixture.BindUnitParts(c, player);
        c.Inject(player);
        return player;
    }

    internal sealed class ShipLog
    {
        public readonly List<ExtractorUnitView> Made = new();
    }

    /// <summary>
    /// Makes a ship per call as the floor does, a copy of one template: a seat 1 above its origin, an exit point 2 to
    /// its side and a hatch, with a flame, engine audio and a boarding trigger.
    /// </summary>
    internal sealed class ShipFactory : IFactory<ExtractorUnitView>
    {
        [Inject] private ShipLog _log = null!;
        [Inject] private DiContainer _container = null!;
        private readonly GameObject _template = Template();

        public ExtractorUnitView Create()
        {
            var go = EngineObject.Instantiate(_template);
            var ship = go.GetComponent<ExtractorUnitView>()!;
            var sub = new DiContainer(_container);
            sub.BindInstance(go.GetComponent<ExtractorInteractItem>()!);
            sub.Inject(ship);
            _log.Made.Add(ship);
            // As the shipped template does: a ship comes out of the factory switched off.
            go.SetActive(false);
            return ship;
        }

        private static GameObject Template()
        {
            var go = GameObject.CreateTemplate("Extractor");
            var ship = go.AddComponent<ExtractorUnitView>();
            go.AddComponent<ExtractorInteractItem>();
            var trigger = go.AddComponent<Engine.Physics.SphereCollider>();
            trigger.IsTrigger = true;
            trigger.Radius = 1.5f;
            ship._playerHolderPos = Child(go, "Seat", new Vector3(0f, 1f, 0f));
            ship._playerExitPos = Child(go, "Exit", new Vector3(2f, 0f, 0f));
            ship._hatch = Child(go, "Hatch", Vector3.Zero);
            ship._hatchOpenRot = new Vector3(-90f, 0f, 0f);
            ship._particles = Child(go, "Flame", Vector3.Zero).GameObject.AddComponent<Engine.Rendering.ParticleSystem>();
            ship._flyAudio = go.AddComponent<Engine.Audio.AudioSource>();
            ship._flyAudio.Clip = Engine.Audio.AudioClip.CreateTone("Engine", 110f, 1f);
            ship._flyAudio.Loop = true;
            ship._landingStartHeight = 20f;
            ship._landOffset = 0.5f;
            return go;
        }

        private static Transform Child(GameObject parent, string name, Vector3 local)
        {
            var child = new GameObject(name, parent.Transform);
            child.Transform.LocalPosition = local;
            return child.Transform;
        }
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Content;
using QueltCore.Content.IdleArcade;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace Game.Tests.IdleArcade;

/// <summary>
/// The idle-arcade test scene played headless from a fresh save by a scripted player who steers only by dragging
/// the on-screen joystick: shelf, full stack, unit, hand-over; then the same data folder in a fresh host.
/// </summary>
public sealed class IdleArcadeTestSceneTests : IDisposable
{
    private const float Step = 0.02f;
    private static readonly Vector2 Press = new(270f, 480f);

    private readonly TempDataFolder _data = new();
    private HeadlessHost _host = null!;

    public IdleArcadeTestSceneTests() => Start();

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private void Start()
    {
        Log.Collector.Clear();
        _host = new HeadlessHost(dataPath: _data.Path);
        SettingsContent.Register();
        IdleArcadeTestScene.Register();
        SceneManager.LoadScene(IdleArcadeTestScene.Name);
        _host.Step(2, Step);
    }

    private void Restart()
    {
        _host.Dispose();
        Start();
    }

    private static Vector3 CharacterPosition => GameObject.Find("Main Character")!.Transform.Position;

    private static InteractorCharacterProductsCarrier CarryStack =>
        GameObject.Find("Main Character")!.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;

    private static HandInUnitController Unit =>
        GameObject.Find(IdleArcadeTestScene.UnitName)!.GetComponent<GameObjectContext>()!.Container.Resolve<HandInUnitController>();

    private static string[] Errors() => Log.Collector.GetEntries().Where(e => e.IsError).Select(e => e.Message).ToArray();

    /// <summary>Holds a finger down and keeps dragging it towards <paramref name="target"/> until the character is there, then lets go.</summary>
    private void WalkTo(Vector3 target, string what)
    {
        _host.PointerDown(Press);
        _host.Step(1, Step);
        var arrived = _host.StepUntil(() =>
        {
            var d = target - CharacterPosition;
            var flat = new Vector2(d.X, d.Z);
            if (flat.Length() < 0.25f) return true;
            // Screen right is world +X and screen up world +Z: the camera looks along +Z.
            _host.PointerMove(Press + Vector2.Normalize(flat) * 150f);
            return false;
        }, 500, Step);
        _host.PointerUp();
        _host.Step(3, Step);
        Assert.True(arrived, $"the character reached {what} within 10 s (at {CharacterPosition})");
    }

    [Fact]
    public void A_player_fills_the_stack_at_the_shelf_hands_it_to_the_unit_and_finds_it_there_after_a_restart()
    {
        Assert.Equal((0, 0), (Unit.count, Unit.savedCount));
        var start = CharacterPosition;

        WalkTo(IdleArcadeTestScene.ShelfSpot, "the shelf");
        Assert.True(Vector3.Distance(start, CharacterPosition) > 5f, "the drags walked the character");
        Assert.True(_host.StepUntil(() => CarryStack.count == IdleArcadeTestTuning.CarryCapacity, 1000, Step),
            $"the stack filled up at the shelf (holds {CarryStack.count})");
        _host.Step(50, Step);
        Assert.Equal(IdleArcadeTestTuning.CarryCapacity, CarryStack.count);
        Assert.All(CarryStack.products, p => Assert.Equal(IdleArcadeTestTuning.CrateId, p.id));

        WalkTo(IdleArcadeTestScene.UnitSpot, "the unit");
        Assert.True(_host.StepUntil(() => CarryStack.count == 0 && Unit.savedCount == IdleArcadeTestTuning.CarryCapacity, 500, Step),
            $"everything was handed over (carried {CarryStack.count}, unit {Unit.count}, saved {Unit.savedCount})");
        Assert.Equal(IdleArcadeTestTuning.CarryCapacity, Unit.count);
        Assert.Empty(Errors());

        Restart();
        Assert.Equal((IdleArcadeTestTuning.CarryCapacity, IdleArcadeTestTuning.CarryCapacity), (Unit.count, Unit.savedCount));
        Assert.Equal(0, CarryStack.count);
        Assert.Equal(IdleArcadeTestTuning.CarryCapacity, new ProductsSaveData(IdleArcadeTestScene.UnitName).value.GetAmount(IdleArcadeTestScene.UnitName));
        Assert.Empty(Errors());
    }

    [Fact]
    public void The_timed_spawner_refills_the_shelf_one_crate_at_a_time_up_to_its_maximum()
    {
        var shelf = GameObject.Find("Crate Shelf")!.GetComponent<LimitedProductStorage>()!;
        // The scene's ordered start waits a tenth of a real second before the spawner starts.
        Assert.True(_host.StepUntilRealTime(() => shelf.count == IdleArcadeTestTuning.ShelfMax, TimeSpan.FromSeconds(10), Step), "the shelf filled at start");
        shelf.GetOutLast(p => p.GameObject.SetActive(false));
        shelf.GetOutLast(p => p.GameObject.SetActive(false));
        Assert.Equal(IdleArcadeTestTuning.ShelfMax - 2, shelf.count);
        Assert.True(_host.StepUntil(() => shelf.count == IdleArcadeTestTuning.ShelfMax, 500, Step), "two crates came back within 10 s");
        _host.StepSeconds(3f, Step);
        Assert.Equal(IdleArcadeTestTuning.ShelfMax, shelf.count);
        Assert.Empty(Errors());
    }
}

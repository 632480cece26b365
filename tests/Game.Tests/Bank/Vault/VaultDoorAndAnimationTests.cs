/*
 * Checks the vault's timed motions: the door with its lock handle, and the flight of a product
 * onto the stack. Each test builds the few transforms it needs, starts the motion and samples it
 * at chosen moments by advancing the world's clock. The door samples build on one another, since
 * opening, closing and reopening happen on one vault in sequence. The flight tests count
 * completion callbacks, because a caller depends on getting exactly one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using GameCore.GameScene.Components.Products;
using Game.Tests.IdleArcade;
using QueltSDK.Modules.IdleArcade.Components.Products;
using TestSupport;

namespace Game.Tests.Bank.Vault;

public sealed class VaultDoorAndAnimationTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly VaultWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
        // Unexpected errors logged on the way fail the test.
        Assert.Equal(0, Engine.Diagnostics.Log.Collector.ErrorCount);
    }

    /// <summary>
    /// W of a unit quaternion is the cosine of half the angle, so a W of 0.7071 gives 2 * 45 = 90
    /// degrees. Abs treats q and -q as the same rotation, and Clamp keeps a rounding error above 1
    /// from turning Acos into NaN. The direction of the turn is lost.
    /// </summary>
    private static float Turned(Transform t) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(t.LocalRotation.W), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void The_door_unlocks_then_swings_open_once_and_closing_on_the_way_swings_it_back_and_locks_it()
    {
        var vault = _world.Build();
        vault._door = new GameObject("Door", vault.Transform).Transform;
        // The handle is a child of the door, so its local rotation shows its own turn without the
        // door's swing.
        vault._doorLockHandle = new GameObject("Handle", vault._door).Transform;
        vault._doorOpenAngle = new Vector3(0f, 100f, 0f);

        Assert.NotNull(vault.OpenTheDoor());
        // A second call while the door is already opening starts nothing and returns null; closing
        // keeps the same rule below.
        Assert.Null(vault.OpenTheDoor());
        _world.Advance(0.5f);
        Assert.True(Turned(vault._doorLockHandle) > 10f, "the handle turns first");
        Assert.Equal(0f, Turned(vault._door), 2);
        // Two seconds in, the door is between 10 and 90 of its 100 degrees, so the close that
        // follows interrupts a swing in progress.
        _world.Advance(1.5f);
        Assert.InRange(vault._door.LocalEulerAngles.Y, 10f, 90f);

        Assert.NotNull(vault.CloseTheDoor());
        Assert.Null(vault.CloseTheDoor());
        _world.Advance(1.05f);
        Assert.Equal(0f, Turned(vault._door), 1);
        Assert.False(vault.isDoorOpen);
        // Closing runs in the reverse order: the door is shut first, and the handle turns only
        // after that.
        _world.Advance(0.5f);
        Assert.True(Turned(vault._doorLockHandle) > 10f, "the handle turns back after the door shut");
        _world.Advance(0.6f);
        Assert.Equal(0f, Turned(vault._doorLockHandle), 1);

        // A non-null result shows that the finished close has cleared the state and the door can
        // be opened again, this time to the full angle.
        Assert.NotNull(vault.OpenTheDoor());
        _world.Advance(3.1f);
        Assert.Equal(100f, vault._door.LocalEulerAngles.Y, 1);
        Assert.Equal(0f, Turned(vault._doorLockHandle), 1);
    }

    [Fact]
    public void A_product_added_to_the_vault_flies_over_the_top_point_spinning_and_lands_grown_on_its_place_once()
    {
        var stackGo = new GameObject("Stack");
        stackGo.Transform.Position = new Vector3(2f, 0f, 0f);
        var stack = stackGo.AddComponent<ArrangeChildrenProductsCarrier>();
        stack._childrenArranger = IdleArcadeWorld.Slots(stackGo);
        var animation = stack._childrenArranger.container.GameObject.AddComponent<VaultAddAnimationModule>();
        animation._topPoint = new GameObject("Top").Transform;
        animation._topPoint.Position = new Vector3(0f, 5f, 0f);
        stack._useAddAnimationModule = true;
        stack._addAnimationModule = animation;
        stack._acceptableDataConfigs = [_world.Coin];
        _world.Container.InjectGameObject(stackGo);
        var product = _world.Product(_world.Coin);
        product.Transform.Position = new Vector3(-3f, 0f, 0f);
        var completes = 0;

        stack.Add(product, true, () => completes++, null);
        var highest = 0f;
        // Small steps are needed to catch the peak of the arc, as one long advance would show just
        // the landing.
        for (var i = 0; i < 100; i++)
        {
            _world.Advance(VaultWorld.Dt);
            highest = MathF.Max(highest, product.Transform.Position.Y);
        }
        _world.Advance(0.1f);

        // The top point is at y = 5 while start and landing are both at y = 0, so this height
        // proves the detour over it.
        Assert.InRange(highest, 4f, 6f);
        Assert.Equal(1, completes);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), product.Transform.Position) < 0.01f, $"landed at {product.Transform.Position}");
        Assert.Equal(1.5f, product.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_flight_killed_on_the_way_ends_there_once()
    {
        var animation = new GameObject("Vault Stack").AddComponent<VaultAddAnimationModule>();
        var product = _world.Product(_world.Coin);
        var completes = 0;

        animation.Play(product, new Vector3(2f, 0f, 0f), Vector3.Zero, () => completes++);
        _world.Advance(0.3f);
        Assert.Equal(0, completes);
        // Killing the tweens has to report completion as well, or whoever waits for the landing
        // would wait forever. The time advanced afterwards would reveal a second call.
        product.Transform.KillTweens();
        _world.Advance(1.5f);

        Assert.Equal(1, completes);
    }
}

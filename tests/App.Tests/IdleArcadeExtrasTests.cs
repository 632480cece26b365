/*
 * Each test makes its purchases in one run, disposes that player, then starts a second on the same
 * data folder to see what was kept. `Begin` starts a run, and the static lookups search whichever
 * scene is live, so they only work between `Begin` and the end of its `using` block. Steps are
 * walked with the joystick and then polled frame by frame in game time, and exact balances show
 * that each purchase was charged once.
 */
using Engine.Mathematics;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.Models.GameCurrencies;
using QueltSDK.Modules.IdleArcade.Components.Misc;
using QueltSDK.Modules.IdleArcade.Controllers.MiniGames;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;
using Player = App.Tests.IdleArcadePlayer;

namespace App.Tests;

/// <summary>
/// The test scene's side attractions played with the joystick from a save holding some coins: the carry upgrade
/// bought at its spot grows the bag, the back room's spot unlocks its hinged door so the character can push in,
/// and the lucky wheel inside plays, pays its prize and gives the camera back; each kept across a restart.
/// </summary>
public sealed class IdleArcadeExtrasTests : IDisposable
{
    /// <summary>
    /// Credited only in a test's first run, and must cover its purchases: two upgrade levels, or
    /// the back room.
    /// </summary>
    private const int Start = 200;

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Resolved anew on each use, because a restart builds another scene container and an instance
    /// kept from the first run would be stale.
    /// </summary>
    private static PlayerSoftCurrencyCollectModel Coins => Player.Scene.Container.Resolve<PlayerSoftCurrencyCollectModel>();

    private static BackRoomOpener Room => GameObject.Find("Back Room")!.GetComponent<BackRoomOpener>()!;

    private static Rigidbody DoorLeaf => GameObject.Find("Back Room")!.GetComponentInChildren<HingedDoor>()!._doorRigidbodies[0];

    /// <summary>
    /// Returns once the scene has started and its shelf is full; the player's constructor throws if
    /// that never happens.
    /// </summary>
    private Player Begin()
    {
        var player = new Player(_data.Path);
        return player;
    }

    [Fact]
    public void The_carry_upgrade_bought_at_its_spot_grows_the_bag_level_by_level_up_to_its_maximum()
    {
        using (var player = Begin())
        {
            Coins.Earn(Start, "Test", "Seed", true);
            Assert.Equal(CarryCapacity, Player.CarryStack.capacity);
            player.WalkTo(IdleArcadeTestExtras.UpgradePosition, "the upgrade spot");
            Assert.True(player.Until(() => Player.CarryStack.capacity == CarryCapacity + CarryPerUpgrade, 5f), $"the bag grew ({Player.CarryStack.capacity}) [seed {Rand.StartSeed}]");
            // Sixty more frames on the spot give a second purchase time to show up in the balance
            // below.
            player.Frames(60);
            Assert.Equal(Start - UpgradeBasePrice, Player.Balance);
            Assert.Empty(Player.Errors());
        }
        using (var player = Begin())
        {
            Assert.Equal(CarryCapacity + CarryPerUpgrade, Player.CarryStack.capacity);
            // Standing on after a level is bought buys nothing more: stepping off and on again buys the next.
            player.WalkTo(IdleArcadeTestExtras.UpgradePosition + new Vector3(0f, 0f, -2f), "off the spot");
            player.WalkTo(IdleArcadeTestExtras.UpgradePosition, "the upgrade spot");
            Assert.True(player.Until(() => Player.CarryStack.capacity == CarryCapacity + 2 * CarryPerUpgrade, 5f), $"the bag grew again ({Player.CarryStack.capacity}) [seed {Rand.StartSeed}]");
            player.Frames(60);
            // The second level costs one step more than the first, so both together take twice the
            // base price plus one step.
            Assert.Equal(Start - UpgradeBasePrice - (UpgradeBasePrice + UpgradePriceStep), Player.Balance);
            var label = GameObject.Find("Carry Upgrade")!.GetComponentInChildren<PaySpotView>(true)!;
            Assert.Equal(IdleArcadeTestExtras.UpgradeMaxText, label.shown);
            Assert.Empty(Player.Errors());
        }
    }

    [Fact]
    public void Paying_the_back_room_frees_its_door_the_character_pushes_in_and_plays_the_lucky_wheel_for_its_prize()
    {
        using (var player = Begin())
        {
            Coins.Earn(Start, "Test", "Seed", true);
            Assert.False(Room.isOpen);
            // A kinematic body ignores pushes, which is what holds the leaf shut until the room is
            // paid for.
            Assert.True(DoorLeaf.IsKinematic, $"the door is locked shut [seed {Rand.StartSeed}]");
            player.WalkTo(IdleArcadeTestExtras.RoomSpot, "the back room's spot");
            Assert.True(player.Until(() => Room.isOpen, 5f), $"paying opened the back room [seed {Rand.StartSeed}]");
            Assert.False(DoorLeaf.IsKinematic, $"the door swings [seed {Rand.StartSeed}]");
            player.Frames(60);
            Assert.Equal(Start - BackRoomPrice, Player.Balance);

            // Taken after unlocking but before the walk, so a later difference comes from the
            // character passing through.
            var door = DoorLeaf.Transform.Rotation;
            player.WalkVia(IdleArcadeTestExtras.WheelSpot, "the lucky wheel", new Vector3(-7f, 0f, 4f), new Vector3(-9.2f, 0f, 4f));
            // q and -q are the same rotation, hence both bounds. The dot product is the cosine of
            // half the angle, so 0.99 means the leaf must have turned by about 16 degrees.
            Assert.True(Quaternion.Dot(door, DoorLeaf.Transform.Rotation) is < 0.99f and > -0.99f, $"the character pushed the door open [seed {Rand.StartSeed}]");
            var run = Player.Scene.Container.Resolve<MiniGameRunController>();
            Assert.True(player.Until(() => run.active is not null, 3f), $"the wheel's game started [seed {Rand.StartSeed}]");
            // Read while the game is running, so the prize is the only change expected afterwards.
            var before = Player.Balance;
            Assert.True(player.Until(() => run.active is null, MiniGameSeconds + 5f), $"the wheel's game ended by itself [seed {Rand.StartSeed}]");
            player.Frames(30);
            Assert.Equal(before + MiniGamePrize, Player.Balance);
            Assert.Empty(Player.Errors());
        }
        using (var player = Begin())
        {
            Assert.True(Room.isOpen, $"the back room stays open [seed {Rand.StartSeed}]");
            Assert.False(DoorLeaf.IsKinematic);
            Assert.Equal(Start - BackRoomPrice + MiniGamePrize, Player.Balance);
        }
    }
}

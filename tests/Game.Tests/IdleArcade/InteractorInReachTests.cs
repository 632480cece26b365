/*
 * Checks which character InteractorInReach reports after one has entered an item's reach. World
 * builds an overlapping hero and money pile, and the theory then enters the hero by hand, changes
 * one thing, steps the world and compares Get with the hero. Besides a reported exit, lost
 * overlap, blocked interactions and a disabled item must each make the hero stop counting.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors;
using QueltSDK.Modules.IdleArcade.Components.Interaction;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.IdleArcade;

public sealed class InteractorInReachTests : IDisposable
{
    private readonly IdleArcadeWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>A character with a sensor of radius 1 at the origin, and a pile's item 0.5 away.</summary>
    private (InteractorCharacterModel Hero, MoneyStorageInteractItem Item) World()
    {
        var hero = new GameObject("Hero");
        // The hero stays inactive until the sensor module has its _sensor, so the module is not
        // enabled with that field empty.
        hero.SetActive(false);
        var view = hero.AddComponent<MainCharacterView>();
        var sensor = hero.AddComponent<SphereCollider>();
        sensor.Radius = 1f;
        sensor.IsTrigger = true;
        hero.AddComponent<Rigidbody>().IsKinematic = true;
        hero.AddComponent<SurroundInteractorCharacterSensorModule>()._sensor = sensor;
        hero.SetActive(true);
        var sub = _w.Container.CreateSubContainer();
        sub.Bind<InteractorCharacterView>().FromInstance(view);
        var model = sub.Instantiate<MainCharacterModel>();
        var pile = new GameObject("Pile");
        pile.Transform.Position = new Vector3(0.5f, 0f, 0f);
        pile.AddComponent<BoxCollider>().IsTrigger = true;
        var item = pile.AddComponent<MoneyStorageInteractItem>();
        _w.Advance(0.05f);
        return (model, item);
    }

    // columns: what happened after the character entered, whether it is still the one in reach
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("exit reported", false)]
    [InlineData("walked away unreported", false)]
    [InlineData("interactions blocked", false)]
    [InlineData("item switched off", false)]
    public void The_character_in_reach_is_the_one_that_entered_while_it_still_overlaps_and_may_use_the_item(string after, bool inReach)
    {
        var (hero, item) = World();
        var reach = new InteractorInReach(item);
        reach.Enter(hero);
        switch (after)
        {
            case "exit reported": reach.Exit(hero); break;
            // Six units is far outside the sensor's radius of 1, and Exit is not called, so Get
            // has to notice the lost overlap itself.
            case "walked away unreported": hero.view.Transform.Position = new Vector3(6f, 0f, 0f); break;
            case "interactions blocked": hero.BlockInteractions(this, false); break;
            case "item switched off": item.Enabled = false; break;
        }
        // Moves the simulation on, so the overlap is judged from the hero's new position and not
        // from where it entered.
        _w.Advance(0.05f);

        // A null from Get compares as false here, which is what the four losing cases expect.
        Assert.Equal(inReach, ReferenceEquals(reach.Get(), hero));
    }
}

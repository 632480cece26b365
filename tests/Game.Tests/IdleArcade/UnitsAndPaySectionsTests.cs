/*
 * Tests single pieces of a unit apart from any opening: its two activation steps, what its pay
 * section shows in each state, how the section pushes the main character away, and how wait points
 * are limited and cached. The first three take a unit from PayWorld and drive it directly, while
 * the wait point test builds its own line of markers. Only the move needs time to pass; the other
 * results are read straight after the call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using QueltCore.Game.Tiny.PointsCollectors;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Components.PaySections;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Misc;
using TestSupport;

namespace Game.Tests.IdleArcade;

public sealed class UnitsAndPaySectionsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly PayWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_unit_is_active_only_after_both_steps_and_each_step_signals_once()
    {
        var unit = _world.Units(1).list[0];
        var (starts, completes) = (0, 0);
        unit.onActivateStart.On(() => starts++);
        unit.onActivateComplete.On(() => completes++);

        // The steps come in reverse order, and twice each, on purpose. Completing alone must not
        // activate the unit, yet it is remembered, so the later start finishes the job, and the
        // repeats raise no further signal.
        unit.ActivateComplete();
        unit.ActivateComplete();
        Assert.False(unit.isActive);
        unit.ActivateStart();
        unit.ActivateStart();
        Assert.Equal((true, 1, 1), (unit.isActive, starts, completes));
    }

    [Theory]
    // state, section shown, work section shown, item enabled, spot locked
    [InlineData(PaySectionState.Hidden, false, false, false, false)]
    [InlineData(PaySectionState.Locked, true, false, false, true)]
    [InlineData(PaySectionState.Unlocked, true, false, true, false)]
    [InlineData(PaySectionState.Payed, false, true, true, false)]
    public void A_unit_section_shows_its_state_and_the_work_section_only_when_paid(
        PaySectionState state, bool shown, bool work, bool enabled, bool locked)
    {
        var unit = _world.Units(1).list[0];
        var section = unit.paySection!;
        // Going through Unlocked first means that the other states have to undo something, so a
        // part that is merely left as it was fails the check. The Unlocked case sets the same
        // state twice.
        section.SetState(PaySectionState.Unlocked);
        section.SetState(state);

        Assert.Equal((shown, work, enabled), (section.GameObject.ActiveSelf, unit.workSection!.GameObject.ActiveSelf, section.interactItem!.Enabled));
        Assert.Equal(locked, section.paySpot.locked);
    }

    [Theory]
    // character distance from the section, expected distance after the move (-1: not moved)
    [InlineData(2f, -1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    public void Moving_out_by_radius_moves_only_a_character_inside_it_and_blocks_interactions_until_done(float from, float expected)
    {
        var section = _world.Units(1).list[0].paySection!;
        section._moveOutType = MoveOutType.Radius;
        // Equal bounds pin the landing distance to 1, so a character at 0.5 ends at 1. One at 2 is
        // already outside and is not moved. One at 0 has no direction to leave in and stays, but
        // its interactions are still blocked meanwhile.
        section._moveOutRadiusMinMax = new Vector2(1f, 1f);
        section._moveOutEase = Ease.Linear;
        _world.Main.view.GameObject.AddComponent<MoveToStandOnPointCharacterModule>();
        _world.Main.view.Transform.Position = new Vector3(from, 0f, 0f);

        section.MoveOutMainCharacter(_world.Main);
        _world.Advance(0.15f);
        // At 0.15 seconds the move is still running; by 0.45 it is over and interactions must be
        // allowed again in each case.
        Assert.Equal(expected < 0f, _world.Main.allowInteractions);
        _world.Advance(0.3f);

        // The length is measured from the world origin, so the check counts on the section
        // standing there.
        var at = _world.Main.view.Transform.Position.Length();
        Assert.Equal(expected < 0f ? from : expected, at, 3);
        Assert.True(_world.Main.allowInteractions);
    }

    /// <summary>
    /// A maximum of 3 cuts five points to three, 8 cannot give more than the five that exist, and
    /// -1 means no limit.
    /// </summary>
    [Theory]
    // max points, expected count of five wait points
    [InlineData(3, 3)]
    [InlineData(8, 5)]
    [InlineData(-1, 5)]
    public void Wait_points_are_cut_to_the_maximum_and_kept_until_recomputed(int max, int expected)
    {
        var go = new GameObject("Line");
        var points = go.AddComponent<CustomPoints>();
        for (var i = 0; i < 5; i++)
        {
            var marker = new GameObject("P" + i, go.Transform).Transform;
            marker.Position = new Vector3(i, 0f, 0f);
            points._trsPoints.Add(marker);
        }
        var module = go.AddComponent<VisitingUnitModule>();
        module._waitPoints = points;
        module._maxPoints = max;

        Assert.Equal(expected, module.GetWaitPoints(false).Count);
        // The points were computed by the call above. With the marker at x = 0 gone, passing false
        // still returns the kept list starting at 0, and passing true recomputes it so that it
        // starts at 1.
        points._trsPoints.RemoveAt(0);
        points.Validate(false);
        Assert.Equal(0f, module.GetWaitPoints(false)[0].X);
        Assert.Equal(1f, module.GetWaitPoints(true)[0].X);
    }
}

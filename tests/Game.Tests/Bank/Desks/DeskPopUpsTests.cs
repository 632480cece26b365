/*
 * Checks the two pop-ups a cashier desk drives: the progress circle that follows its work and the
 * Max label over a full stack. Desks binds the pop-up templates and then builds the desks, and the
 * tests read the results through the desk's work and collect parts or through _popUps. Time moves
 * only when a test calls Advance, so the expected ranges depend on the exact seconds advanced
 * before them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.IdleArcade;
using GameCore.GameScene.UI.PopUps;
using QueltCore.Game.Controllers;
using QueltCore.Game.Views.UI.PopUps;
using QueltSDK.Modules.IdleArcade.Misc;
using TestSupport;

namespace Game.Tests.Bank.Desks;

public sealed class DeskPopUpsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly BankWorld _w = new();
    private PopUpsController _popUps = null!;

    public void Dispose()
    {
        _w.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The circle image is created and assigned by hand, giving the view something to fill when
    /// progress changes.
    /// </summary>
    private static GameObject CircleTemplate()
    {
        var template = IdleArcadeWorld.PopUpTemplate<CashierDeskWorkProgressPopUpView>();
        var image = new GameObject("Circle", template.Transform).AddComponent<Image>();
        template.GetComponent<CashierDeskWorkProgressPopUpView>()!._imgProgressCircle = image;
        return template;
    }

    /// <summary>
    /// Pop-ups are bound before the desks are built, and _popUps stays null until this has run, so
    /// MaxShown needs it called first.
    /// </summary>
    private void Desks(int count, int capacity)
    {
        _popUps = _w.BindPopUps(CircleTemplate(), IdleArcadeWorld.PopUpTemplate<TextPopUpView>(IAStr.Max));
        _w.BuildDesks(count, capacity);
    }

    /// <summary>
    /// Inactive objects are left out, so a label that is still listed but hidden does not count as
    /// shown.
    /// </summary>
    private int MaxShown() => _popUps.active.Count(p => p.id == IAStr.Max && p.GameObject.ActiveSelf);

    [Fact]
    public void A_desks_circle_hangs_over_it_hidden_until_it_opens_and_fills_with_the_work()
    {
        Desks(1, 10);
        var circle = _w.Work(0).workPopUp!;
        Assert.False(circle.GameObject.ActiveSelf, "shown over a closed desk");
        Assert.Same(_w.Desk(0).Transform, circle.worldSpaceConverter.followWorldObject);
        Assert.Equal(new Vector3(0f, 1.25f, 0f), circle.worldSpaceConverter.offsetWorld);

        _w.Open(1);
        Assert.True(circle.GameObject.ActiveSelf, "shown once the desk opened");
        _w.WorkAsPlayer(0);
        _w.Desk(0).visitorModel = _w.Visitor(1);
        _w.Advance(0.2f);
        // Part of the way through one product: 0.2 seconds gives a little over half the circle.
        // The next 0.5 seconds finish the visitor's only product, so the circle returns to 0 and
        // stops pulsing.
        Assert.InRange(circle.progress, 0.5f, 0.65f);
        Assert.True(circle.isPulsing, "the circle pulses while it fills");
        _w.Advance(0.5f);
        Assert.Equal(0f, circle.progress);
        Assert.False(circle.isPulsing);
    }

    [Fact]
    public void A_full_stack_shows_one_Max_over_it_until_a_product_is_carried_off()
    {
        Desks(1, 2);
        _w.Open(1);
        _w.Work(0).RunCashier();
        _w.Desk(0).visitorModel = _w.Visitor(2);
        _w.Advance(5f);
        Assert.Equal(1, MaxShown());
        Assert.Same(_w.Collect(0).popUpMax, _popUps.active.Single(p => p.id == IAStr.Max));

        var stack = _w.Desk(0).productsCarrier;
        stack.GetOut(stack.products[^1]);
        // The desk drops its reference as soon as the product leaves, while the label itself is
        // given a second to disappear.
        Assert.Null(_w.Collect(0).popUpMax);
        _w.Advance(1f);
        Assert.Equal(0, MaxShown());
    }

    [Fact]
    public void A_pulse_runs_once_at_a_time_and_can_start_again_once_its_loops_ended()
    {
        Desks(1, 10);
        var circle = _w.Work(0).workPopUp!;
        circle.GameObject.SetActive(true);
        circle.PlayPulsing(3);
        _w.Advance(1f);
        circle.PlayPulsing(3);
        // This is 1.55 seconds after the first call, enough for its three loops but not for three
        // more begun at 1 second, so a pulse still running would mean the second call had
        // restarted or extended it.
        _w.Advance(0.55f);
        Assert.False(circle.isPulsing, "the second call did not add loops");
        Assert.Equal(Vector3.One, circle.Transform.LocalScale);

        circle.PlayPulsing(-1);
        _w.Advance(0.1f);
        Assert.True(circle.isPulsing);
        // Stopping in mid-loop must also put the scale back to one, not leave the circle at its
        // pulsed size.
        circle.StopPulsing();
        Assert.Equal((false, Vector3.One), (circle.isPulsing, circle.Transform.LocalScale));

        circle.DOProgress01(1f);
        _w.Advance(0.5f);
        Assert.InRange(circle.progress, 0.45f, 0.55f);
    }
}

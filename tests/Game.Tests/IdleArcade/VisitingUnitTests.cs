/*
 * Follows one visitor through a desk visit: joining the line, walking to the action point, being
 * served, paying if a payment is set, and leaving the point free. BuildDesk() wires a Desk
 * controller to a module holding the action point and three wait points. Desk and the payment
 * callback write to the shared _steps list, whose order is what the test compares.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Coroutines;
using QueltCore.Game.Tiny.PointsCollectors;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Bases;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.IdleArcade;

public sealed class VisitingUnitTests : IDisposable
{
    private readonly VisitorsWorld _world = new();
    private readonly List<string> _steps = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Replaces the work at the desk with a recorded step of 0.1 s. It does not record the payment;
    /// that entry comes from the callback given to SetPayment.
    /// </summary>
    private sealed class Desk(List<string> steps) : VisitingUnitController<TestUnit>
    {
        protected override IEnumerator RunAction(VisitorCharacterModel visitorModel)
        {
            steps.Add("action");
            yield return new WaitForSeconds(0.1f);
        }

        protected override void OnVisitComplete(VisitorCharacterModel visitorModel) => steps.Add("done");
    }

    /// <summary>A desk at x = 10 whose line runs from z = 6 backwards, served at z = 4.5 (the action point).</summary>
    private (Desk Desk, VisitingUnitModule Module) BuildDesk()
    {
        var unitGo = new GameObject("Desk");
        var unit = unitGo.AddComponent<TestUnit>();
        var module = unitGo.AddComponent<VisitingUnitModule>();
        module._actionPoint = new GameObject("Action", unitGo.Transform).Transform;
        module._actionPoint.Position = new Vector3(10.5f, 0f, 4.5f);
        // Faces -Z, the direction in which visitors arrive from the line.
        module._actionPoint.Rotation = Engine.Mathematics.Quat.LookRotation(-Vector3.UnitZ);
        var points = new GameObject("Line", unitGo.Transform).AddComponent<CustomPoints>();
        // The markers stand at z = 6.5, 7.5 and 8.5, so index 0 is the place nearest the action
        // point and higher indices lie further back.
        for (var i = 0; i < 3; i++)
        {
            var marker = new GameObject("P" + i, points.Transform).Transform;
            marker.Position = new Vector3(10.5f, 0f, 6.5f + i);
            points._trsPoints.Add(marker);
        }
        module._waitPoints = points;
        // The line controller is set before OnCreate and SetModule so that it is in place when the
        // unit and module arrive. The test completes the setup with OnInitialize, after the
        // optional payment.
        var desk = new Desk(_steps) { waitLineController = _world.Container.Instantiate<VisitorsWaitLineController>() };
        desk.OnCreate(unit);
        desk.SetModule(module);
        return (desk, module);
    }

    [Theory]
    // with a payment, expected steps
    [InlineData(false, "action,done")]
    [InlineData(true, "action,pay,done")]
    public void A_visitor_walks_the_real_line_to_the_action_point_acts_pays_when_set_and_frees_the_point(bool withPayment, string expected)
    {
        var (desk, module) = BuildDesk();
        // The callback returns the amount to pay and notes when it was asked for, which places the
        // payment between the action and the completion.
        if (withPayment) desk.SetPayment(new GameObject("Till").AddComponent<MoneyStorage>(), () =>
        {
            _steps.Add("pay");
            return 5;
        });
        desk.OnInitialize();
        var visitor = _world.Visitor(new Vector3(10.5f, 0f, 15.5f));

        desk.Visit(visitor);
        // The visitor starts 7 units behind the last marker, so after a tenth of a second it
        // counts as waiting while still on its way.
        _world.Advance(0.1f);
        Assert.Equal(1, module.waitingVisitors);
        Assert.True(_world.StepUntil(() => _steps.Contains("done"), 20f), "the visit to end");

        Assert.Equal(expected, string.Join(",", _steps));
        Assert.Equal(0, module.waitingVisitors);
        Assert.InRange(Vector3.Distance(visitor.view.Transform.Position, module.actionPoint!.Position), 0f, 0.1f);
        // The line controller must have taken its action position from the module, as nothing in
        // the test sets it directly.
        Assert.Equal(module.actionPoint.Position, desk.waitLineController.actionPosition);
        // The visitor still stands at the point when the visit ends, so being free depends on the
        // controller's bookkeeping and not on where the visitor is.
        Assert.False(desk.waitLineController.isActionPointBusy);
        Assert.All(desk.waitLineController.waitPoints, p => Assert.True(p.isFree));
    }
}

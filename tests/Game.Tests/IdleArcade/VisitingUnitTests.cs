using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Coroutines;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Bases;
using QueltSDK.Modules.IdleArcade.Models;

namespace Game.Tests.IdleArcade;

public sealed class VisitingUnitTests : IDisposable
{
    private readonly IdleArcadeWorld _world = new();
    private readonly List<string> _steps = [];

    public void Dispose() => _world.Dispose();

    private sealed class Line(List<string> steps) : IVisitorsWaitLine
    {
        public bool isActionAndFirstPointTheSame { get; set; }
        public Vector3 actionPosition { get; set; }
        public List<Vector3> points = [];

        public void SetPointPositions(List<Vector3> positions) => points = positions;

        public IEnumerator WalkInLineAndToActionPoint(VisitorCharacterModel visitor, Transform? lookAtObjectDirectionLine, bool walkAtStart,
            object? waitPoint, Transform? lookAtObjectDirectionAction, bool trySetOnActionPointAlready)
        {
            steps.Add("walk");
            yield return new WaitForSeconds(0.2f);
        }

        public void ResetActionPoint(VisitorCharacterModel visitor, bool force) => steps.Add("free");
    }

    private sealed class Desk(List<string> steps) : VisitingUnitController<TestUnit>
    {
        protected override IEnumerator RunAction(VisitorCharacterModel visitorModel)
        {
            steps.Add("action");
            yield return new WaitForSeconds(0.1f);
        }

        protected override void OnVisitComplete(VisitorCharacterModel visitorModel) => steps.Add("done");
    }

    [Theory]
    // with a payment, expected steps
    [InlineData(false, "walk,action,free,done")]
    [InlineData(true, "walk,action,pay,free,done")]
    public void A_visit_walks_to_the_action_point_acts_pays_when_set_frees_the_point_and_reports(bool withPayment, string expected)
    {
        var unitGo = new GameObject("Desk");
        var unit = unitGo.AddComponent<TestUnit>();
        var module = unitGo.AddComponent<VisitingUnitModule>();
        module._actionPoint = new GameObject("Action", unitGo.Transform).Transform;
        module._actionPoint.Position = new Vector3(3f, 0f, 0f);
        var line = new Line(_steps);
        var desk = new Desk(_steps) { waitLineController = line };
        desk.OnCreate(unit);
        desk.SetModule(module);
        if (withPayment) desk.SetPayment(new object(), () =>
        {
            _steps.Add("pay");
            return 5;
        });
        desk.OnInitialize();
        var view = _world.Container.InstantiateComponentOnNewGameObject<VisitorCharacterView>("Visitor");

        desk.Visit(new VisitorCharacterModel(view, null));
        _world.Advance(0.1f);
        Assert.Equal(1, module.waitingVisitors);
        _world.Advance(1f);

        Assert.Equal(expected, string.Join(",", _steps));
        Assert.Equal(0, module.waitingVisitors);
        Assert.Equal(new Vector3(3f, 0f, 0f), line.actionPosition);
    }
}

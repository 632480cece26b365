using System.Collections;
using Engine.Core;
using Engine.Coroutines;
using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Components.Units.Modules;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Bases;

/// <summary>
/// Base of a unit visitors queue for: each visit walks the visitor through the wait line to the action point,
/// stops it, runs the unit's action, asks the payment (when set) and waits 0.25 s, runs the finishing action,
/// frees the action point and reports the visit over. The module's waiting count covers a visit from its first
/// step to its last. A visit runs as the visitor's routine labelled with the unit's name.
/// </summary>
public abstract class VisitingUnitController<TUnit> : UnitController<TUnit> where TUnit : UnitView
{
    public const float PaymentWait = 0.25f;

    [Inject] public VisitorsWaitLineController waitLineController = null!;

    protected VisitingUnitModule _module = null!;
    protected MoneyStorage? _moneyStorage;
    protected Func<int>? _paymentGetter;

    public virtual Transform? lookAtObjectDirectionAction => null;

    public void SetModule(VisitingUnitModule module) => _module = module;

    public void SetPayment(MoneyStorage moneyStorage, Func<int> paymentGetter)
    {
        _moneyStorage = moneyStorage;
        _paymentGetter = paymentGetter;
    }

    public override void OnInitialize()
    {
        waitLineController.isActionAndFirstPointTheSame = _module.IsActionAndFirsPointTheSame();
        if (!waitLineController.isActionAndFirstPointTheSame && _module.actionPoint)
            waitLineController.actionPosition = _module.actionPoint!.Position;
        waitLineController.SetPointPositions(_module.GetWaitPoints(false));
    }

    public void Visit(VisitorCharacterModel visitorModel) => visitorModel.RunCoroutine(RunVisit(visitorModel), _unit.GameObject.Name);

    protected abstract IEnumerator RunAction(VisitorCharacterModel visitorModel);

    protected virtual IEnumerator RunFinishAction(VisitorCharacterModel visitorModel)
    {
        yield break;
    }

    protected abstract void OnVisitComplete(VisitorCharacterModel visitorModel);

    private IEnumerator RunVisit(VisitorCharacterModel visitor)
    {
        _module.waitingVisitors += 1;
        var agent = visitor.view.aiPath;
        if (agent) agent!.MaxSpeed = VisitorSettings.def?.walkingSpeed ?? 2f;
        // Without an action point of its own the visitor faces the way the unit faces.
        var lookInLine = _module.actionPoint ? _module.actionPoint! : _unit.Transform;
        yield return waitLineController.WalkInLineAndToActionPoint(visitor, lookInLine, true, null, lookAtObjectDirectionAction, false);
        visitor.view.GetModule<CharacterMovingModule>(false)?.StopMoving();
        if (agent)
        {
            agent!.CanMove = false;
            agent.CanSearch = false;
        }
        yield return RunAction(visitor);
        if (_moneyStorage is not null)
        {
            _paymentGetter?.Invoke();
            yield return new WaitForSeconds(PaymentWait);
        }
        yield return RunFinishAction(visitor);
        waitLineController.ResetActionPoint(visitor, false);
        _module.waitingVisitors -= 1;
        OnVisitComplete(visitor);
    }
}

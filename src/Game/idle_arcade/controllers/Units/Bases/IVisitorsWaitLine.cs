using System.Collections;
using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Controllers.Units.Bases;

/// <summary>What a visiting unit needs of its room's visitors wait line.</summary>
public interface IVisitorsWaitLine
{
    bool isActionAndFirstPointTheSame { get; set; }

    Vector3 actionPosition { get; set; }

    void SetPointPositions(List<Vector3> positions);

    /// <summary>A routine that queues the visitor, advances it and ends with it standing at the action point.</summary>
    IEnumerator WalkInLineAndToActionPoint(VisitorCharacterModel visitor, Transform? lookAtObjectDirectionLine, bool walkAtStart,
        object? waitPoint, Transform? lookAtObjectDirectionAction, bool trySetOnActionPointAlready);

    void ResetActionPoint(VisitorCharacterModel visitor, bool force);
}

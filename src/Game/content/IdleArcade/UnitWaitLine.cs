/*
 * Adapts one wait-line controller to the interface by forwarding every call and property to it; no
 * queue state is kept here, so a change made through either object shows in both.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using QueltSDK.Modules.IdleArcade.Controllers.Units.Bases;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltCore.Content.IdleArcade;

/// <summary>One counter's wait line as its visiting controller asks for it, kept by the module's wait-line controller.</summary>
public class UnitWaitLine(VisitorsWaitLineController line) : IVisitorsWaitLine
{
    /// <summary>
    /// The initializer reads the constructor parameter, while the members below read this get-only
    /// property, so the wrapped controller stays the same for life.
    /// </summary>
    public VisitorsWaitLineController line { get; } = line;

    public bool isActionAndFirstPointTheSame
    {
        get => line.isActionAndFirstPointTheSame;
        set => line.isActionAndFirstPointTheSame = value;
    }

    public Vector3 actionPosition
    {
        get => line.actionPosition;
        set => line.actionPosition = value;
    }

    public void SetPointPositions(List<Vector3> positions) => line.SetPointPositions(positions);

    /// <summary>
    /// Hands back the controller's own enumerator. A wait point of another type becomes null
    /// through the cast instead of throwing, and a null line direction is passed on unchecked.
    /// </summary>
    public IEnumerator WalkInLineAndToActionPoint(VisitorCharacterModel visitor, Transform? lookAtObjectDirectionLine, bool walkAtStart,
        object? waitPoint, Transform? lookAtObjectDirectionAction, bool trySetOnActionPointAlready) =>
        line.WalkInLineAndToActionPoint(visitor, lookAtObjectDirectionLine!, walkAtStart, waitPoint as WaitPoint, lookAtObjectDirectionAction,
            trySetOnActionPointAlready);

    public void ResetActionPoint(VisitorCharacterModel visitor, bool force) => line.ResetActionPoint(visitor, force);
}

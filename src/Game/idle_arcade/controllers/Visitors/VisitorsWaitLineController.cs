/*
 * Holds the state of one queue, the wait points with their claims and a separate busy flag for the
 * action point, and offers coroutines that move visitors through it. WalkInLineAndToActionPoint is
 * the full route: claim a point, walk, move up, then take the action point;
 * PutInLineAndMoveToActionPoint enters it with the visitor already placed, and WalkToLineAndWait
 * only queues. All of them move through WalkTo, which ends in the MoveTo glide. The busy flag
 * stays set after the route ends, so the caller must call ResetActionPoint when serving is over or
 * the line stands still.
 */
using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>
/// A line of wait points in front of an action point where visitors are served one at a time. Point 0 is the front.
/// Claims are made before a visitor walks, so two visitors never head for one point; a visitor moves up as far as
/// the free run in front of it reaches, and reserves the action point as it sets off for the front point. The
/// movement routines run on the caller's runner; visitors walk with their path agents and glide onto the point.
/// </summary>
public class VisitorsWaitLineController : ControllerInternal
{
    private const float CheckInterval = 0.25f;
    private const float StepPause = 0.15f;
    private const float GlideDuration = 0.15f;

    private readonly List<WaitPoint> _waitPoints = [];
    /// <summary>
    /// Index -1 keeps it apart from the line: it is never the front point and has no next point. It
    /// is not in the list either, so it does not affect the free and busy counts.
    /// </summary>
    private readonly WaitPoint _actionWaitPoint = new(-1, Vector3.Zero);
    private readonly WaitForSeconds _checkWait = new(CheckInterval);
    private readonly WaitForSeconds _stepWait = new(StepPause);

    /// <summary>
    /// When true, point 0 is also the place of service, so the visitor keeps its claim there while
    /// being served. When false, the claim on point 0 is released once the visitor may go on to the
    /// action point.
    /// </summary>
    public bool isActionAndFirstPointTheSame { get; set; }
    /// <summary>
    /// Kept apart from the claims, because a visitor can hold the front point while another is
    /// still being served.
    /// </summary>
    public bool isActionPointBusy { get; private set; }

    public Vector3 actionPosition
    {
        get => _actionWaitPoint.position;
        set => _actionWaitPoint.position = value;
    }

    public IReadOnlyList<WaitPoint> waitPoints => _waitPoints;

    public int pointsCount => _waitPoints.Count;

    /// <summary>
    /// Appends, with indices counted from 0. Other methods use a point's index as its place in the
    /// list, so this is to be called once per line.
    /// </summary>
    public void SetPointPositions(IReadOnlyList<Vector3> positions)
    {
        for (var i = 0; i < positions.Count; i++) _waitPoints.Add(new WaitPoint(i, positions[i]));
    }

    /// <summary>Free points at the back, up to the rearmost held one.</summary>
    public int CountFree()
    {
        // Stops at the first held point from the back. With five points and 0 and 2 held, the
        // result is 2 (points 4 and 3); the gap at 1 is not counted, and CountBusy gives 3.
        var free = 0;
        for (var i = _waitPoints.Count - 1; i >= 0 && _waitPoints[i].isFree; i--) free++;
        return free;
    }

    public int CountBusy() => pointsCount - CountFree();

    public bool HasFree()
    {
        foreach (var p in _waitPoints)
            if (p.isFree) return true;
        return false;
    }

    /// <summary>The free point right behind the rearmost visitor; none when the last point is held.</summary>
    public WaitPoint? GetFirstFreeWaitPointFromBack()
    {
        int free = CountFree();
        // In the same example this is point 3, so a newcomer queues behind everyone and does not
        // jump into the gap at 1.
        return free == 0 ? null : _waitPoints[pointsCount - free];
    }

    public WaitPoint? GetFirstFreeWaitPoint()
    {
        foreach (var p in _waitPoints)
            if (p.isFree) return p;
        return null;
    }

    public WaitPoint? GetLastWaitPoint() => _waitPoints.Count == 0 ? null : _waitPoints[^1];

    /// <summary>
    /// With no free point left this returns the last one even though it is held, so the result is
    /// not proof of a free place; it is null only for a line without points.
    /// </summary>
    public WaitPoint? GetFreeWaitPoint() => GetFirstFreeWaitPoint() ?? GetLastWaitPoint();

    /// <summary>The frontmost point of the free run directly in front of <paramref name="point"/>, or none.</summary>
    public WaitPoint? GetNextWaitPointIfFree(WaitPoint? point)
    {
        // A held point directly ahead blocks the move even if there are gaps further on, so
        // visitors do not overtake.
        if (point is null || point.index <= 0 || !_waitPoints[point.index - 1].isFree) return null;
        // From point 4 with only 0 held, this runs past 3 and 2 and returns 1, one long walk in
        // place of three short ones.
        int i = point.index - 1;
        while (i > 0 && _waitPoints[i - 1].isFree) i--;
        return _waitPoints[i];
    }

    public int GetIndexOfWaitPointByVisitor(VisitorCharacterModel visitor)
    {
        foreach (var p in _waitPoints)
            if (ReferenceEquals(p.visitorModel, visitor)) return p.index;
        return -1;
    }

    public void CleanPointByVisitor(VisitorCharacterModel visitor)
    {
        foreach (var p in _waitPoints)
            if (ReferenceEquals(p.visitorModel, visitor)) p.visitorModel = null;
    }

    public void SetActionPointBusy() => isActionPointBusy = true;

    /// <summary>Frees the action point when serving ends; a shared front point is freed too when forced or held by <paramref name="visitor"/>.</summary>
    public void ResetActionPoint(VisitorCharacterModel? visitor, bool force)
    {
        isActionPointBusy = false;
        // With a separate action point there is no claim to release, as the visitor gave up point
        // 0 before going there.
        if (!isActionAndFirstPointTheSame || _waitPoints.Count == 0) return;
        var first = _waitPoints[0];
        // The visitor check keeps a late call from freeing a front point that someone else holds
        // by now.
        if (force || ReferenceEquals(first.visitorModel, visitor)) first.visitorModel = null;
    }

    /// <summary>
    /// Routes a visitor until it stands at the action point. The view must have a path agent.
    /// `walkAtStart` false means the visitor has been placed at its point already and only glides
    /// there; `trySetOnActionPointAlready` means it was placed on the action point. Without a look
    /// transform for the action point, the line's own is used.
    /// </summary>
    public IEnumerator WalkInLineAndToActionPoint(VisitorCharacterModel visitor, Transform lookAtObjectDirectionLine, bool walkAtStart,
        WaitPoint? waitPoint = null, Transform? lookAtObjectDirectionAction = null, bool trySetOnActionPointAlready = false)
    {
        var wrapper = new VisitorWrapper(visitor, waitPoint);
        var agent = visitor.view.aiPath!;
        // The visitor stands still while it has no point to walk to.
        agent.CanMove = false;
        agent.CanSearch = false;
        FreezeRotation(visitor.view);
        // A full line is polled every CheckInterval. Once a point is found nothing yields before
        // the claim below, so no other routine can take it in between.
        while (wrapper.waitPoint is null)
        {
            wrapper.waitPoint = GetFirstFreeWaitPointFromBack();
            if (wrapper.waitPoint is null) yield return _checkWait;
        }
        agent.CanMove = true;
        agent.CanSearch = true;
        wrapper.waitPoint.visitorModel = visitor;
        // A visitor that gets the front point while nobody is served skips the queueing and goes
        // straight to the action point.
        if (!(IsFirst(wrapper.waitPoint) && !isActionPointBusy))
        {
            // Looks for free points ahead during the walk, so the visitor may arrive further
            // forward than the point it first claimed.
            if (walkAtStart) yield return WalkTo(wrapper, lookAtObjectDirectionLine, true, null);
            else
            {
                agent.Destination = wrapper.waitPoint!.position;
                yield return MoveTo(visitor.view, wrapper.waitPoint.position, lookAtObjectDirectionLine);
            }
            yield return _stepWait;
            while (true)
            {
                var held = wrapper.waitPoint!;
                // Standing at the front is not enough; the visitor leaves the loop only when the
                // previous one has been served.
                if (IsFirst(held) && !isActionPointBusy) break;
                var next = GetNextWaitPointIfFree(held);
                if (next is null)
                {
                    yield return _stepWait;
                    continue;
                }
                MoveClaim(wrapper, next);
                // The flag is taken before the walk, which lasts many frames, so a newcomer
                // checking it meanwhile finds the action point busy. If it is still busy now, the
                // visitor walks to the front anyway and waits there.
                var reserved = IsFirst(next) && !isActionPointBusy;
                if (reserved) isActionPointBusy = true;
                yield return WalkTo(wrapper, lookAtObjectDirectionLine, false, null);
                if (reserved) break;
                yield return _stepWait;
            }
        }
        // Covers the ways here that have not reserved it yet: the skipped queue and the wait at
        // the front.
        isActionPointBusy = true;
        // Releasing the front point now lets the next visitor move up during the service. A shared
        // front point stays claimed until ResetActionPoint.
        if (!isActionAndFirstPointTheSame) wrapper.waitPoint!.visitorModel = null;
        var actionLook = lookAtObjectDirectionAction ?? lookAtObjectDirectionLine;
        if (walkAtStart && !trySetOnActionPointAlready)
        {
            yield return GoToActionPoint(wrapper, actionLook);
            yield break;
        }
        // MoveTo ends at once if the visitor already stands there correctly turned, so for a
        // placed visitor this mostly corrects its facing.
        if (trySetOnActionPointAlready)
        {
            agent.Destination = actionPosition;
            yield return MoveTo(visitor.view, actionPosition, actionLook);
            if (walkAtStart || !isActionAndFirstPointTheSame) yield return GoToActionPoint(wrapper, actionLook);
            yield break;
        }
        // The visitor was placed in the line and has now reached its turn: it settles on its
        // point, which is the end of the route when that point is also the place of service.
        agent.Destination = wrapper.waitPoint!.position;
        yield return MoveTo(visitor.view, wrapper.waitPoint.position, lookAtObjectDirectionLine);
        if (!isActionAndFirstPointTheSame) yield return GoToActionPoint(wrapper, actionLook);
    }

    /// <summary>Places the visitor straight into the line (restoring a saved line) and goes on as a queued visitor.</summary>
    public IEnumerator PutInLineAndMoveToActionPoint(VisitorCharacterModel visitor, Transform lookAtObjectDirectionLine,
        WaitPoint? waitPoint = null, Transform? lookAtObjectDirectionAction = null)
    {
        waitPoint ??= GetFirstFreeWaitPointFromBack();
        if (waitPoint is null)
        {
            Log.Error("Wait point is null");
            yield break;
        }
        // Only a separate action point needs this; with a shared one, placing the visitor on point
        // 0 already puts it there.
        bool onAction = !isActionAndFirstPointTheSame && IsFirst(waitPoint) && !isActionPointBusy;
        visitor.view.Transform.Position = onAction ? actionPosition : waitPoint.position;
        yield return WalkInLineAndToActionPoint(visitor, lookAtObjectDirectionLine, false, waitPoint, lookAtObjectDirectionAction, onAction);
    }

    /// <summary>Queues at the wrapper's point and keeps moving up while <paramref name="isNeedToWaitCheck"/> holds; never enters the action point.</summary>
    public IEnumerator WalkToLineAndWait(VisitorWrapper wrapper, Transform lookAtObjectDirectionLine, Action? reachedWaitPointCallback,
        Func<bool> isNeedToWaitCheck)
    {
        var agent = wrapper.visitorModel.view.aiPath!;
        agent.CanMove = true;
        agent.CanSearch = true;
        FreezeRotation(wrapper.visitorModel.view);
        // The caller must have set the wrapper's point. It is claimed here without checking
        // whether it is free.
        wrapper.waitPoint!.visitorModel = wrapper.visitorModel;
        // No interrupt is passed, so this first walk is finished even if the wait condition has
        // already turned false.
        yield return WalkTo(wrapper, lookAtObjectDirectionLine, true, null);
        reachedWaitPointCallback?.Invoke();
        Func<bool> interrupt = () => !isNeedToWaitCheck();
        while (isNeedToWaitCheck())
        {
            yield return _checkWait;
            if (IsFirst(wrapper.waitPoint!)) continue;
            var next = GetNextWaitPointIfFree(wrapper.waitPoint);
            if (next is null) continue;
            MoveClaim(wrapper, next);
            // If the condition turns false on the way, the walk breaks off but the claim on the
            // new point remains; the caller goes on from the wrapper's current point.
            yield return WalkTo(wrapper, lookAtObjectDirectionLine, false, interrupt);
        }
    }

    public IEnumerator GoToActionPoint(VisitorWrapper wrapper, Transform lookAtObjectDirection)
    {
        // Changes only where the visitor is heading; no claim is made or released here, so the
        // caller settles the front point and the busy flag first.
        wrapper.waitPoint = isActionAndFirstPointTheSame ? _waitPoints[0] : _actionWaitPoint;
        yield return WalkTo(wrapper, lookAtObjectDirection, false, null);
    }

    /// <summary>
    /// Walks to the wrapper's point, which may change on the way when `checkIsNextFree` is set.
    /// Arrival is tested before the interrupt, so a visitor that has arrived still gets its glide.
    /// An interrupted walk ends without the glide and leaves the walk pose on and the destination
    /// set.
    /// </summary>
    public IEnumerator WalkTo(VisitorWrapper wrapper, Transform lookAtObjectDirection, bool checkIsNextFree, Func<bool>? checkIsNeedToInterrupt)
    {
        var view = wrapper.visitorModel.view;
        var agent = view.aiPath!;
        agent.Destination = wrapper.waitPoint!.position;
        float countdown = CheckInterval;
        if (!agent.ReachedDestination) SetMoving(view, true);
        while (true)
        {
            if (agent.ReachedDestination)
            {
                yield return MoveTo(view, wrapper.waitPoint!.position, lookAtObjectDirection);
                SetMoving(view, false);
                yield break;
            }
            if (checkIsNeedToInterrupt is not null && checkIsNeedToInterrupt()) yield break;
            if (checkIsNextFree)
            {
                // Looks ahead only once per CheckInterval, not in every frame.
                countdown -= Time.DeltaTime;
                if (countdown <= 0f)
                {
                    countdown = CheckInterval;
                    var next = GetNextWaitPointIfFree(wrapper.waitPoint);
                    if (next is not null)
                    {
                        // The claim moves before the destination does, so the point behind is free
                        // for the next visitor while this one is still walking.
                        MoveClaim(wrapper, next);
                        agent.Destination = next.position;
                    }
                }
            }
            yield return null;
        }
    }

    /// <summary>Glides the visitor onto <paramref name="position"/> facing the look transform's forward, unless it already stands there so turned.</summary>
    public IEnumerator MoveTo(VisitorCharacterView view, Vector3 position, Transform lookAtObjectDirection)
    {
        var direction = lookAtObjectDirection.Forward;
        var wanted = Quat.LookRotation(direction);
        // Within 0.05 units and 5 degrees counts as standing there, which avoids a needless glide
        // after each walk.
        if (Vector3.Distance(view.Transform.Position, position) <= 0.05f && AngleWithin(view.Transform.Rotation, wanted, 5f)) yield break;
        var mover = view.GetModule<MoveToStandOnPointCharacterModule>(true)!;
        yield return mover.MoveAndLookInDirection(position, direction, GlideDuration, Ease.Linear).WaitForCompletion();
    }

    public void SetMoving(VisitorCharacterView view, bool value) => VisitorWalk.SetMoving(view, value);

    private bool IsFirst(WaitPoint point) => point.index == 0;

    private static void MoveClaim(VisitorWrapper wrapper, WaitPoint to)
    {
        // Clears the old point only if it still names this visitor, so a claim made there by
        // another is not wiped out. Both points change without a yield, so no other routine sees
        // the visitor holding two points or none.
        if (wrapper.waitPoint is { } from && ReferenceEquals(from.visitorModel, wrapper.visitorModel)) from.visitorModel = null;
        wrapper.waitPoint = to;
        to.visitorModel = wrapper.visitorModel;
    }

    private static bool AngleWithin(Quaternion a, Quaternion b, float degrees)
    {
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        float dot = MathF.Abs(Quaternion.Dot(a, b));
        if (dot > 0.999999f) return true;
        // The angle between two rotations is twice the arc cosine of their dot product: a dot of
        // about 0.99905 gives 5 degrees. Capping at 1 keeps rounding from producing NaN.
        return 2f * MathF.Acos(MathF.Min(dot, 1f)) * (180f / MathF.PI) <= degrees;
    }

    internal static void FreezeRotation(VisitorCharacterView view)
    {
        var body = view.rigidbody;
        // Adds to the constraints already set on the body instead of replacing them.
        if (body) body!.Constraints |= RigidbodyConstraints.FreezeRotation;
    }
}

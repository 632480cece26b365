/*
 * Construct hooks the character's moving module and surround sensor, and the rest runs from their
 * callbacks. A stop gathers several candidates and a late sensor entry supplies one; both pass
 * through FilterItems and ProcessItems into an InteractionHub, while an instant item that is not
 * continued is used straight from its entry. A hub can loop: Interact uses its items, refills it
 * from the repeatable list and schedules the next round. Hubs, used items and repeatables build up
 * until OnStartMoving resets them together, so any new wait or list has to join that reset.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Engine.Tweening;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors;
using QueltSDK.Modules.IdleArcade.API;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules;
using QueltSDK.Modules.IdleArcade.Components.Interaction;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.PopUps;
using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Controllers.Interaction;

/// <summary>
/// Decides which interact items one character uses, and when. On a stop (after a long enough move) it gathers the
/// valid items around the character, keeps the highest priority (an instant one alone), lets the validators
/// remove items, and uses them at once when instant or after a filling pop-up; repeatable items are used again
/// every repeat timeout while the character stands. Starting to move cancels every wait and tells each used item
/// to stop. Blocking interactions suppresses new stops and sensor reactions only. Main thread; logs nothing.
/// </summary>
public class InteractionController : ControllerInternal
{
    /// <summary>
    /// Upper limit on the colliders one gathering can see. Colliders without an item take slots
    /// too, and an item with several colliders takes several; whatever does not fit in the buffer
    /// is not considered.
    /// </summary>
    public const int SurroundingsBuffer = 50;
    /// <summary>
    /// Seconds of scaled time after a stop in which a sensor entry still counts as part of it. With
    /// a stop at 10.0, an entry at 10.2 is processed and one at 10.3 is ignored.
    /// </summary>
    public const float LateEnterWindow = 0.25f;

    [Inject] public PopUpsController popUpsController = null!;
    [Inject] public InteractorCharacterModel interactor = null!;
    [Inject(Optional = true)] public List<IInteractionValidator> validators = [];
    [Inject(Optional = true)] public IHapticService? hapticService;

    private readonly Collider[] _surroundings = new Collider[SurroundingsBuffer];
    private readonly List<InteractionHub> _interactionHubs = [];
    private readonly List<InteractItem> _interactItemsResult = [];
    /// <summary>
    /// Items used since the last start of movement; each use adds its item here so that
    /// OnStartMoving can call StopInteraction on it.
    /// </summary>
    private readonly List<InteractItem> _stopInteractionItems = [];
    private readonly List<InteractItem> _repeatableItems = [];
    private System.Numerics.Vector3 _startMovingPosition;
    private CharacterMovingModule _movingModule = null!;
    private SurroundInteractorCharacterSensorModule _sensorModule = null!;

    public static InteractSettings? settings => InteractSettings.def;

    /// <summary>
    /// Without a settings asset the wait falls back to 1 second, and the repeat delay below to 0.3.
    /// </summary>
    private static float interactTimeoutSetting => settings ? settings!.interactTimeout : 1f;
    private static float repeatTimeoutSetting => settings ? settings!.repeatTimeout : 0.3f;

    public override void Construct()
    {
        var view = interactor.view;
        _movingModule = Module<CharacterMovingModule>(view);
        _sensorModule = Module<SurroundInteractorCharacterSensorModule>(view);
        _movingModule.onStartMoving.On(OnStartMoving);
        // Only the stop is gated by allowInteractions. The start handler above is subscribed
        // directly, so waits and used items are still cleaned up while interactions are blocked.
        _movingModule.onStopMoving.On(() =>
        {
            if (interactor.allowInteractions) OnStopMoving();
        });
        var sensor = _sensorModule.sensor;
        sensor.TriggerEntered += OnEnterInstant;
        sensor.TriggerEntered += OnEnterJustStopped;
        sensor.TriggerEntered += OnEnterNotify;
        sensor.TriggerExited += OnExitNotify;
    }

    private static T Module<T>(Component view) where T : class =>
        view.GetComponentInChildren<T>(true)
        ?? throw new InvalidOperationException(string.Format("Has not module of type {0}. Character name {1}", typeof(T).Name, view.GameObject.Name));

    /// <summary>
    /// Does not look at isMoving, so such an item is used on contact even in mid-walk. It still
    /// goes through FilterItems, where a validator may remove it, hence the count check before use.
    /// </summary>
    private void OnEnterInstant(Collider other)
    {
        if (!interactor.allowInteractions) return;
        var item = GetItemFromCollider(other);
        if (item is null || !IsValidItem(item) || !item.instant || item.continued) return;
        _interactItemsResult.Clear();
        _interactItemsResult.Add(item);
        FilterItems(_interactItemsResult);
        if (_interactItemsResult.Count > 0) InteractItem(_interactItemsResult[0]);
        _interactItemsResult.Clear();
    }

    private void OnEnterJustStopped(Collider other)
    {
        if (!interactor.allowInteractions || _movingModule.isMoving) return;
        if (Time.ScaledTime - _movingModule.stopMovingTime > LateEnterWindow) return;
        var item = GetItemFromCollider(other);
        // An instant item that is not continued was used on this very entry already.
        if (item is null || !IsValidItem(item) || (item.instant && !item.continued)) return;
        _interactItemsResult.Clear();
        _interactItemsResult.Add(item);
        FilterItems(_interactItemsResult);
        ProcessItems(_interactItemsResult);
        _interactItemsResult.Clear();
    }

    /// <summary>
    /// Subscribed last, so it sees the state the two handlers before it leave: an item already
    /// waiting in a hub fails the validity test and is not notified.
    /// </summary>
    private void OnEnterNotify(Collider other)
    {
        if (!interactor.allowInteractions) return;
        var item = GetItemFromCollider(other);
        if (item is not null && IsValidItem(item)) item.OnEnter(interactor);
    }

    private void OnExitNotify(Collider other)
    {
        if (!interactor.allowInteractions) return;
        var item = GetItemFromCollider(other);
        if (item is not null && IsValidItem(item)) item.OnExit(interactor);
    }

    /// <summary>The item a collider reaches: its own or its nearest parent's, unless ignored or not one of the item's spots.</summary>
    public static InteractItem? GetItemFromCollider(Collider collider)
    {
        if (collider.GetComponent<InteractionIgnore>()) return null;
        var item = collider.GetComponentInParent<InteractItem>();
        if (item is null || !item.UseSpots()) return item;
        foreach (var spot in item.spots)
        {
            if (spot && ReferenceEquals(spot.collider, collider)) return item;
        }
        return null;
    }

    /// <summary>
    /// Besides the item's own state, this rejects items held by a hub, so a waiting item is not
    /// started twice, and items already among the candidates, so one with several colliders is
    /// gathered once. The answer therefore depends on the candidate list being emptied after each
    /// use.
    /// </summary>
    private bool IsValidItem(InteractItem? item)
    {
        if (item is null || !item || !item.Enabled || !item.CanInteract(interactor)) return false;
        foreach (var hub in _interactionHubs)
        {
            if (hub.Contains(item)) return false;
        }
        return !_interactItemsResult.Contains(item);
    }

    private void OnStartMoving()
    {
        // The fill tween and the repeat call both carry this controller as their id, so one call
        // cancels both kinds of wait. It comes first, before the hubs those callbacks work on are
        // emptied.
        Tween.Kill(this);
        foreach (var hub in _interactionHubs) hub.Clear();
        _interactionHubs.Clear();
        _interactItemsResult.Clear();
        foreach (var item in _stopInteractionItems) item.StopInteraction(interactor);
        _stopInteractionItems.Clear();
        _repeatableItems.Clear();
        _startMovingPosition = interactor.view.Transform.Position;
    }

    private void OnStopMoving()
    {
        _interactItemsResult.Clear();
        var view = interactor.view;
        // The distance is a straight line from where the move began, not the path walked. With a
        // minimum offset of 0.5, a 0.3 shuffle, or a long loop ending at its start, gathers
        // nothing.
        if (view.IsDenyInteractionIfNotMovedAfterStart()
            && System.Numerics.Vector3.Distance(_startMovingPosition, view.Transform.Position) <= view.minMoveOffsetToAllowInteraction)
            return;
        TryFindInteractItemsInSurroundings();
        FilterItems(_interactItemsResult);
        ProcessItems(_interactItemsResult);
        // The candidates live for one gathering: left behind, they would read as taken to every later entry.
        _interactItemsResult.Clear();
    }

    private void TryFindInteractItemsInSurroundings()
    {
        var sensor = _sensorModule.sensor;
        var center = sensor.Transform.TransformPoint(sensor.Center);
        var found = Physics.OverlapSphereNonAlloc(center, sensor.Radius, _surroundings);
        for (var i = 0; i < found; i++)
        {
            var item = GetItemFromCollider(_surroundings[i]);
            if (IsValidItem(item)) _interactItemsResult.Add(item!);
        }
        Array.Clear(_surroundings, 0, found);
    }

    private void FilterItems(List<InteractItem> items)
    {
        if (items.Count == 0) return;
        // Priority is settled before instancy: of a non-instant item at 3 and an instant one at 1,
        // only the first stays. Among equals the first instant item in the list displaces the
        // others, so 3, 3 (instant) and 1 leave just the second.
        var best = int.MinValue;
        foreach (var item in items) best = Math.Max(best, item.priority);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].priority != best) items.RemoveAt(i);
        }
        foreach (var item in items)
        {
            if (!item.instant) continue;
            // Changing the list inside its own foreach works only because the break follows before
            // the enumerator advances.
            items.Clear();
            items.Add(item);
            break;
        }
        // Validators edit the list in place, each seeing what the previous one left, and may empty
        // it; callers must cope with an empty list.
        foreach (var validator in validators) validator.ValidateItems(items);
    }

    private void ProcessItems(List<InteractItem> items)
    {
        if (items.Count == 0) return;
        // The hub copies the items, so the callers can clear the shared candidate list right
        // afterwards without emptying the hub.
        var hub = new InteractionHub(items);
        _interactionHubs.Add(hub);
        hapticService?.Selection();
        if (items[0].instant) Interact(hub);
        else InteractWithTimeout(hub);
    }

    private void InteractWithTimeout(InteractionHub hub)
    {
        foreach (var item in hub.items)
        {
            var popUp = popUpsController.SpawnUnderMenu<InteractPopUp>();
            // An item without a pop-up only lacks the display: it stays in the hub's items, its
            // timeout still counts, and it is used when the wait ends.
            if (popUp is null) continue;
            popUp.SetIcon(item.popUpIcon);
            popUp.worldSpaceConverter.followWorldObject = item.popUpPoint;
            popUp.fillAmount = 0f;
            popUp.AppearAnimation(null);
            item.onShowPopUp.Dispatch();
            hub.pairs.Add(new PopUpItemPair(popUp, item));
        }
        RunPopUps(hub);
    }

    private void RunPopUps(InteractionHub hub)
    {
        // The whole group shares the longest timeout, so items asking for 0.5 and 2 seconds are
        // both used after 2. The settings value applies only when no item gives a positive one.
        var duration = 0f;
        foreach (var item in hub.items) duration = Math.Max(duration, item.interactTimeout);
        if (duration <= 0f) duration = interactTimeoutSetting;
        Tween.Virtual(0f, 1f, duration, hub.SetFill).SetEase(Ease.Linear).SetId(this).SetLink(interactor.view.GameObject)
            .OnComplete(() => Interact(hub));
    }

    private void Interact(InteractionHub hub)
    {
        foreach (var item in hub.items) InteractItem(item);
        // Clearing after use hides the pop-ups and frees the one-time items to be gathered again.
        // Repeatables that can still interact are then put back, which keeps them reserved through
        // the delay and gives the next round its items.
        hub.Clear();
        for (var i = _repeatableItems.Count - 1; i >= 0; i--)
        {
            if (!_repeatableItems[i].CanInteract(interactor)) _repeatableItems.RemoveAt(i);
        }
        hub.items.AddRange(_repeatableItems);
        if (_repeatableItems.Count == 0) return;
        // The delay runs on unscaled time and comes before any new filling wait. With the fallback
        // values and no timeout of its own, a non-instant item is therefore used about every 0.3 +
        // 1 = 1.3 seconds, an instant one every 0.3.
        Tween.DelayedCall(repeatTimeoutSetting, () =>
        {
            if (_repeatableItems.Count > 0 && _repeatableItems[0].instant) Interact(hub);
            else InteractWithTimeout(hub);
        }, unscaled: true).SetId(this).SetLink(interactor.view.GameObject);
    }

    private void InteractItem(InteractItem item)
    {
        item.Interact(interactor);
        _stopInteractionItems.Add(item);
        if (item.repeatable && !_repeatableItems.Contains(item)) _repeatableItems.Add(item);
    }

    /// <summary>A filling pop-up and the item it waits for.</summary>
    public readonly record struct PopUpItemPair(InteractPopUp popUp, InteractItem interactItem);

    /// <summary>One group of items processed together, with the pop-ups that show their wait.</summary>
    public sealed class InteractionHub(List<InteractItem> interactionItems)
    {
        public readonly List<InteractItem> items = [.. interactionItems];
        public readonly List<PopUpItemPair> pairs = [];

        public bool Contains(InteractItem item) => items.Contains(item);

        public void SetFill(float value)
        {
            foreach (var pair in pairs) pair.popUp.fillAmount = value;
        }

        /// <summary>Pins each pop-up where it is, lets it disappear (then the item hears it hid), and forgets everything.</summary>
        public void Clear()
        {
            foreach (var pair in pairs)
            {
                var converter = pair.popUp.worldSpaceConverter;
                var followed = converter.followWorldObject;
                // Taking over the last position and dropping the followed object lets the pop-up
                // fade in place, even if that object moves or is destroyed meanwhile.
                if (followed is not null && followed)
                {
                    converter.worldPosition = followed.Position;
                    converter.followWorldObject = null;
                }
                var item = pair.interactItem;
                pair.popUp.DisappearAnimation(null).OnComplete(item.onHidePopUp.Dispatch);
            }
            // Forgotten at once, while the animations may still be playing, so a second Clear, as
            // when movement starts after Interact has already cleared the hub, does not hide the
            // same pop-ups again.
            pairs.Clear();
            items.Clear();
        }
    }
}

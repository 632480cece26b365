/*
 * Keeps on-screen amounts in step with a currency model and runs the icon flights to and from one
 * chosen display. Displays register through AddDisplay, which also picks that chosen display, so
 * it has to run before a flight that starts or ends there. The flight overloads funnel into the
 * SpawnAndFlyTo that takes an animation object, which spawns the pop-ups and counts landings.
 * Separately, MoveDisplayOnTopOrder and ResetDisplayOrder share a set of holder ids and the saved
 * canvas state, and must be called in pairs with the same id.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Enums;
using QueltCore.Game.Misc;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Views.UI.Controls.Currencies.Displays;
using QueltCore.Game.Views.UI.PopUps.GameCurrency;
using QueltCore.Game.Views.UI.PopUps.GameCurrency.FlyAnimations;

namespace QueltCore.Game.Presenters.Currencies;

/// <summary>
/// Connects one currency's model with its displays and flies its icons. Every registered display follows the model
/// until it is destroyed; the first earned or total display, or any collected display, is the collect display,
/// target and source of icon flights (it is not forgotten when destroyed). Holders may lift the collect display on
/// top of other UI; it drops back when the last holder resets, and only a canvas this presenter added is removed
/// (a canvas the display was built with gets its own sorting back). A flight of no icons completes at once, and an
/// icon that cannot be spawned or animated counts as landed, so callers waiting for arrivals are never left hanging.
/// </summary>
public abstract class GameCurrencyPresenter : Presenter
{
    [Inject(Optional = true)] public PopUpsController? popUpsController { get; set; }
    [Inject(Optional = true)] public CanvasesRef? canvasesRef { get; set; }

    private readonly ActionPermissionAuditor _displayOnTopOrderAuditor = new();
    /// <summary>
    /// Set only while the display is lifted; the two fields below describe this canvas and mean
    /// nothing without it.
    /// </summary>
    private Canvas? _onTopCanvas;
    private bool _onTopCanvasAdded;
    /// <summary>
    /// Filled only when the display already had a canvas, and written back by the last reset.
    /// </summary>
    private (bool overrideSorting, int sortingOrder, AdditionalCanvasShaderChannels channels) _onTopCanvasOrigin;

    public GameCurrencyDisplay? collectedDisplay { get; private set; }

    public abstract GameCurrencyCollectModel collectModel { get; }

    /// <summary>The kind of pop-up one flying icon is, and its template id (none: the default template).</summary>
    public abstract (Type type, string? id) GetPopUpData();

    /// <summary>
    /// Counts holders even when there was no display to lift, so above zero does not prove that a
    /// canvas is raised.
    /// </summary>
    public int onTopHolders => _displayOnTopOrderAuditor.count;

    public void AddDisplay(GameCurrencyDisplay display)
    {
        // Read once at registration, so a display whose type changes later keeps showing the
        // amount it registered for.
        var row = display.type;
        display.SetAmount(ValueFor(row), false, true);
        collectModel.onChange.On(_ => display.SetAmount(ValueFor(row), true)).OffWhen(() => !display, false);
        // With Earned, Total and Collected registered in that order, Earned is chosen first, Total
        // leaves it in place and Collected replaces it; a second Collected would replace the
        // first.
        if (row == GameCurrencyDisplayType.Collected || !collectedDisplay) collectedDisplay = display;
    }

    private double ValueFor(GameCurrencyDisplayType row) => row switch
    {
        GameCurrencyDisplayType.Collected => collectModel.collectedDuringLevel,
        GameCurrencyDisplayType.Total => collectModel.total,
        _ => collectModel.earned,
    };

    public void MoveDisplayOnTopOrder(object id, bool single = false)
    {
        _displayOnTopOrderAuditor.Add(id, single);
        // Only the first holder lifts. The _onTopCanvas check keeps a repeated call that leaves
        // the count at 1 from saving the already lifted values as the origin.
        if (_displayOnTopOrderAuditor.count != 1 || !collectedDisplay || _onTopCanvas) return;
        var go = collectedDisplay!.GameObject;
        var canvas = go.GetComponent<Canvas>();
        _onTopCanvasAdded = !canvas;
        if (_onTopCanvasAdded) canvas = go.AddComponent<Canvas>();
        else _onTopCanvasOrigin = (canvas!.OverrideSorting, canvas.SortingOrder, canvas.AdditionalShaderChannels);
        var module = GameCurrencyModules.common;
        canvas!.OverrideSorting = true;
        // Without the common module, the engine's on-top order and default shader channels apply.
        canvas.SortingOrder = module?.displayOnTopSortingOrder ?? Canvas.OnTopSortingOrder;
        canvas.AdditionalShaderChannels = module?.displayOnTopShaderChannels ?? default;
        _onTopCanvas = canvas;
    }

    public void ResetDisplayOrder(object id)
    {
        _displayOnTopOrderAuditor.Remove(id);
        if (_displayOnTopOrderAuditor.count > 0 || !_onTopCanvas) return;
        var canvas = _onTopCanvas!;
        // Cleared on both paths, so that the next first holder captures the canvas state afresh.
        _onTopCanvas = null;
        if (_onTopCanvasAdded)
        {
            EngineObject.Destroy(canvas);
            return;
        }
        (canvas.OverrideSorting, canvas.SortingOrder, canvas.AdditionalShaderChannels) = _onTopCanvasOrigin;
    }

    public void SpawnAndFlyTo(Vector3 worldPosition, Vector3 endCanvasWorldPosition, int amount, float radius, string animationId = QCStr.Default,
        Action? onItemComplete = null, Action? onComplete = null, PopUpContainerType containerType = PopUpContainerType.OverMenu, Camera? camera = null) =>
        SpawnAndFlyTo(worldPosition, endCanvasWorldPosition, amount, radius, FindFlyAnimation(animationId), onItemComplete, onComplete, containerType, camera);

    /// <summary>
    /// Starts all icons within this call and reports through callbacks. Icons that fail to spawn
    /// land during the loop, so onItemComplete and even onComplete can run before this method
    /// returns.
    /// </summary>
    public void SpawnAndFlyTo(Vector3 worldPosition, Vector3 endCanvasWorldPosition, int amount, float radius, GameCurrencyPopUpFlyAnimation? flyAnimation,
        Action? onItemComplete = null, Action? onComplete = null, PopUpContainerType containerType = PopUpContainerType.OverMenu, Camera? camera = null)
    {
        if (amount <= 0)
        {
            onComplete?.Invoke();
            return;
        }
        var landed = 0;
        void Landed()
        {
            onItemComplete?.Invoke();
            // With an amount of 3, onItemComplete runs three times and onComplete once, right
            // after the third. Each icon must therefore land exactly once, or the count misses the
            // amount.
            if (++landed == amount) onComplete?.Invoke();
        }
        var (type, popUpId) = GetPopUpData();
        // An explicit camera wins, then the UI camera; with neither, the pop-up's converter keeps
        // the camera it has.
        var cam = camera ? camera : canvasesRef ? canvasesRef!.cameraUI : null;
        for (var i = 0; i < amount; i++)
        {
            if (popUpsController?.Spawn(type, containerType, popUpId) is not GameCurrencyFlyingPopUpView popUp)
            {
                Landed();
                continue;
            }
            // Subscribed before Complete or Play, so a completion raised inside either call is
            // still counted.
            popUp.onComplete.Once(Landed);
            popUp.Transform.LocalScale = Vector3.One;
            if (cam) popUp.worldSpaceConverter.camera = cam;
            if (flyAnimation is null)
            {
                popUp.Complete();
                continue;
            }
            // Scatters the start over a square, not a circle: radius 2 around (10, 5) gives x from
            // 8 to 12 and y from 3 to 7, with z unchanged. Radius 0 starts every icon on the same
            // point.
            var start = worldPosition + new Vector3(Rand.Source.Range(-radius, radius), Rand.Source.Range(-radius, radius), 0f);
            flyAnimation.Play(popUp, i, start, endCanvasWorldPosition);
        }
    }

    public void SpawnAndFlyToCollectDisplay(Vector3 worldPosition, int amount, float radius, string animationId = QCStr.Default, Action? onItemComplete = null,
        Action? onComplete = null, PopUpContainerType containerType = PopUpContainerType.OverMenu, Camera? camera = null)
    {
        // Runs before the amount is checked, so even a flight of zero icons throws when there is
        // no collect display.
        var display = RequireCollectDisplay();
        // The target position is read once at launch, so the icons do not follow a display that
        // moves meanwhile. The same display pulses on landing even if another becomes the collect
        // display during the flight.
        SpawnAndFlyTo(worldPosition, display.GetIconPosition(), amount, radius, animationId, () =>
        {
            display.PlayPulseCooldownAnimation();
            onItemComplete?.Invoke();
            // Passes 0 because a landing credits nothing here; the caller changes the balance
            // separately.
            collectModel.DispatchChange(0);
        }, onComplete, containerType, camera);
    }

    public void SpawnAndFlyToCollectDisplay(Vector3 worldPosition, string animationId = QCStr.Default, Action? onComplete = null, float radius = 0f,
        PopUpContainerType containerType = PopUpContainerType.OverMenu, Camera? camera = null) =>
        SpawnAndFlyToCollectDisplay(worldPosition, 1, radius, animationId, null, onComplete, containerType, camera);

    /// <summary>
    /// Uses radius 0, so icons leave from one point and only the index handed to the animation can
    /// set them apart.
    /// </summary>
    public void SpawnAndFlyFromCollectDisplay(Vector3 endPosition, int amount, string animationId = QCStr.Default, Action? onItemComplete = null,
        Action? onComplete = null, PopUpContainerType containerType = PopUpContainerType.OverMenu, Camera? camera = null) =>
        SpawnAndFlyTo(RequireCollectDisplay().GetIconPosition(), endPosition, amount, 0f, animationId, onItemComplete, onComplete, containerType, camera);

    /// <summary>
    /// A null animation is accepted here without an error log, and the icons then complete at once.
    /// </summary>
    public void SpawnAndFlyFromCollectDisplay(Vector3 endPosition, int amount, GameCurrencyPopUpFlyAnimation? flyAnimation, Action? onItemComplete = null,
        Action? onComplete = null, PopUpContainerType containerType = PopUpContainerType.OverMenu, Camera? camera = null) =>
        SpawnAndFlyTo(RequireCollectDisplay().GetIconPosition(), endPosition, amount, 0f, flyAnimation, onItemComplete, onComplete, containerType, camera);

    private GameCurrencyDisplay RequireCollectDisplay() => collectedDisplay
        ? collectedDisplay!
        : throw new InvalidOperationException($"{GetType().Name} has no collect display yet; fly to or from it after the scene's displays registered.");

    /// <summary>
    /// Returns null both for an unknown id and for a missing common module, with the same log. It
    /// runs before the amount check, so a bad id is logged even for zero icons.
    /// </summary>
    private static GameCurrencyPopUpFlyAnimation? FindFlyAnimation(string id)
    {
        var animation = GameCurrencyModules.common?.GetFlyAnimationBy(id);
        if (animation is null) Log.Error($"[GameCurrencyPresenter] No fly animation with id \"{id}\".");
        return animation;
    }

}

/*
 * Builds a catalogue of pop-up entries per concrete view type in Construct, then serves each spawn
 * from the idle pool or, failing that, from a new prefab instance made through the container. All
 * Spawn overloads end in the one that takes a type and a parent. A spawned view sits in the active
 * list with a stored completion handler until Despawn, called by that handler or by a caller,
 * moves it to the pool. Construct has to run before spawning, as the catalogue is empty until
 * then.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Enums;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.PopUps;
using QueltSignals.Api;
using static QueltCore.Game.Settings.Modules.PopUpsGCSModule;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Spawns pop-ups from the settings catalogue, keyed by the template's concrete view type and its id, and pools them
/// by type. A completed pop-up goes back to the pool by itself. Despawning a pop-up that is still showing hides it
/// and drops its completion handler, so a pooled view is never left on screen nor despawned by a stale handler.
/// </summary>
public class PopUpsController : CoreController
{
    [Inject] public PopUpContainerUnderMenu containerUnderMenu = null!;
    [Inject] public PopUpContainerOverMenu containerOverMenu = null!;
    [Inject] public PopUpContainerOverWindow containerOverWindow = null!;
    [Inject] public DiContainer diContainer = null!;

    /// <summary>The catalogue; null takes the project's settings.</summary>
    internal List<PopUpData>? _source;

    private Dictionary<Type, List<PopUpData>> _popUpsData = new();
    private Dictionary<Type, List<PopUpView>> _pool = new();
    private List<PopUpView> _active = new();
    /// <summary>
    /// Handlers of spawned views, kept so that Despawn can detach one that has not fired yet.
    /// </summary>
    private readonly Dictionary<PopUpView, ISignalCallback> _completions = new();

    public IReadOnlyList<PopUpView> active => _active;

    public override void Construct()
    {
        _popUpsData = new Dictionary<Type, List<PopUpData>>();
        _pool = new Dictionary<Type, List<PopUpView>>();
        _active = new List<PopUpView>();
        var settings = GameCoreNewSettings.def;
        // An injected source wins over the settings; with neither, the catalogue stays empty and
        // every spawn returns null.
        var entries = _source ?? (settings && settings!.IsPopUpsModuleAdded() ? settings.popUps!.popUps : null);
        if (entries is null) return;
        foreach (var entry in entries)
        {
            var type = ViewTypeOf(entry);
            if (type is null) continue;
            if (_popUpsData.TryGetValue(type, out var list))
            {
                // The first entry of a type and id wins: with two entries of one type that both
                // have id "a", the second is logged and left out.
                if (list.Exists(e => e.id == entry.id))
                {
                    Log.Error(string.Format("PopUp prefab type duplicate. {0}", type.Name));
                    continue;
                }
            }
            else _popUpsData[type] = list = new List<PopUpData>();
            list.Add(entry);
        }
    }

    /// <summary>
    /// The runtime type of the component is the key, so asking for a base class of the view finds
    /// nothing. An entry without a prefab or without a view on it gives null and is skipped.
    /// </summary>
    private static Type? ViewTypeOf(PopUpData entry)
    {
        if (entry.prefab == null) return null;
        var view = entry.prefab.GetComponent<PopUpView>();
        return view ? view!.GetType() : null;
    }

    public T? Spawn<T>(PopUpContainerType containerType, string? id = null) where T : PopUpView
        => Spawn(typeof(T), containerType, id) as T;

    public PopUpView? Spawn(Type viewType, PopUpContainerType containerType, string? id = null)
        => Spawn(viewType, GetContainer(containerType).Transform, id);

    public T? Spawn<T>(Transform parent, string? id = null) where T : PopUpView => Spawn(typeof(T), parent, id) as T;

    public T? SpawnUnderMenu<T>(string? id = null) where T : PopUpView => Spawn<T>(PopUpContainerType.UnderMenu, id);

    public T? SpawnOverMenu<T>(string? id = null) where T : PopUpView => Spawn<T>(PopUpContainerType.OverMenu, id);

    public T? SpawnOverWindow<T>(string? id = null) where T : PopUpView => Spawn<T>(PopUpContainerType.OverWindow, id);

    /// <summary>
    /// Returns null when the type is not in the catalogue or no entry matches the id, so callers
    /// must check the result.
    /// </summary>
    public PopUpView? Spawn(Type viewType, Transform parent, string? id = null)
    {
        if (!_popUpsData.TryGetValue(viewType, out var entries)) return null;
        PopUpView? view = null;
        if (_pool.TryGetValue(viewType, out var idle))
        {
            // Pooled views can be destroyed while idle, for example along with their parent; they
            // are dropped before the search, which reads each view's id.
            idle.RemoveAll(v => !v);
            view = GetFromListById(idle, id);
            if (view)
            {
                idle.Remove(view!);
                view!.Transform.SetParent(parent, true);
            }
        }
        if (!view)
        {
            var entry = GetFromListById(entries, id);
            if (entry is null) return null;
            view = (PopUpView)diContainer.InstantiatePrefabForComponent(viewType, entry.prefab!, parent);
            // The id is copied onto the view because the pool search compares view ids; without it
            // a despawned view could not be found again by its id.
            if (entry.IsEnableId()) view.id = entry.id ?? "";
        }
        _active.Add(view!);
        view!.GameObject.SetActive(true);
        var v = view;
        // Subscribed anew on each spawn, since Despawn removes the handler and Once fires a single
        // time.
        _completions[v] = v.onComplete.Once(() => Despawn(v));
        return view;
    }

    public void Despawn(PopUpView view)
    {
        Tween.Kill(view);
        // Detached before pooling; a handler left on would despawn the view in the middle of its
        // next use.
        if (_completions.Remove(view, out var callback)) callback.Off();
        var type = view.GetType();
        if (!_pool.TryGetValue(type, out var list)) _pool[type] = list = new List<PopUpView>();
        // A view already in the pool is not added again, as two spawns could then receive the same
        // instance.
        if (list.Contains(view)) return;
        // A destroyed view skips the deactivation but still leaves the active list; the next spawn
        // of its type purges it from the pool.
        if (view && view.GameObject.ActiveSelf) view.GameObject.SetActive(false);
        list.Add(view);
        _active.Remove(view);
    }

    /// <summary>
    /// Despawns only the first live active view that holds the link, and does nothing when none
    /// does.
    /// </summary>
    public void Despawn(object link)
    {
        var view = _active.Find(v => v && v.HasLink(link));
        if (view) Despawn(view!);
    }

    public PopUpContainer GetContainer(PopUpContainerType type) => type switch
    {
        PopUpContainerType.UnderMenu => containerUnderMenu,
        PopUpContainerType.OverMenu => containerOverMenu,
        PopUpContainerType.OverWindow => containerOverWindow,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>An empty id asks for a view without id.</summary>
    public static PopUpView? GetFromListById(List<PopUpView> views, string? id)
        => string.IsNullOrEmpty(id) ? views.Find(v => string.IsNullOrEmpty(v.id)) : views.Find(v => v.id == id);

    /// <summary>An empty id asks for the first entry without id.</summary>
    public static PopUpData? GetFromListById(List<PopUpData> data, string? id)
        => string.IsNullOrEmpty(id) ? data.Find(d => !d.enableId) : data.Find(d => d.id == id);
}

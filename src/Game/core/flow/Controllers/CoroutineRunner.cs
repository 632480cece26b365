/*
 * Starts each routine inside Wrap, which waits for it to end and then removes its record from
 * _activeCoroutines. The stop methods look up those records by owner id or by handle and stop the
 * routine on the provider. The Run overloads all lead to the four-argument one, and the overload
 * without an id files its routine under the runner itself.
 */
using System.Collections;
using Engine.Coroutines;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Runs routines of plain controllers on the project's <see cref="EngineEventProvider"/>, recorded per owner id so
/// an owner can stop all its routines or run one as its only routine. Disposing stops everything it started.
/// </summary>
public class CoroutineRunner : InSceneController
{
    public readonly record struct CoroutineData(Coroutine coroutine, string? label, IEnumerator routine);

    [Inject] private EngineEventProvider _provider = null!;
    private readonly Dictionary<object, List<CoroutineData>> _activeCoroutines = new();

    /// <summary>
    /// True once the engine object is missing or destroyed; the stop methods and Dispose then leave
    /// it alone.
    /// </summary>
    private bool providerGone => !_provider || _provider.isDestroyed;

    public Coroutine Run(IEnumerator routine) => Run(this, routine, null, false);
    public Coroutine Run(object id, IEnumerator routine) => Run(id, routine, null, false);
    public Coroutine Run(object id, IEnumerator routine, string label) => Run(id, routine, label, false);
    public Coroutine Run(object id, IEnumerator routine, bool single) => Run(id, routine, null, single);

    public Coroutine Run(object id, IEnumerator routine, string? label, bool single)
    {
        // The count matters because an owner's list stays in the dictionary after it empties.
        if (single && _activeCoroutines.TryGetValue(id, out var busy) && busy.Count > 0)
        {
            Log.Warning(string.Format("You are trying to run coroutine with label <b>{0}</b> that uses id <b>{1}</b> and declared to be single. There is such id used with label <b>{2}</b>.",
                label, id, busy[0].label));
            StopAllBy(id);
        }
        // Wrap removes the record only when the routine ends. If that happens within this call,
        // there is nothing to remove yet, and a record added afterwards would stay in the list.
        var handle = _provider.StartCoroutine(Wrap(id, routine));
        // A routine that finished inside the start call has already left; don't record it.
        if (!handle.IsRunning) return handle;
        if (!_activeCoroutines.TryGetValue(id, out var list)) _activeCoroutines[id] = list = new List<CoroutineData>();
        list.Add(new CoroutineData(handle, label, routine));
        return handle;
    }

    /// <summary>
    /// The handle does not exist until the next frame, so the caller gets a function that returns
    /// null until Run has been called.
    /// </summary>
    public Func<Coroutine?> RunNextFrame(object id, IEnumerator routine, string? label, bool single)
    {
        Coroutine? started = null;
        _provider.StartCoroutine(NextFrame());
        return () => started;

        IEnumerator NextFrame()
        {
            yield return null;
            started = Run(id, routine, label, single);
        }
    }

    public void StopAllBy(object id)
    {
        if (providerGone) return;
        // Routines run without an id share this key, so stopping by it would end those of
        // unrelated callers.
        if (ReferenceEquals(id, this))
        {
            Log.Error("You are trying to stop by id that equals CoroutineRunner instance. You shouldn't do this, because you can stop other coroutines.");
            return;
        }
        if (!_activeCoroutines.TryGetValue(id, out var list)) return;
        // Loops over a copy, so the list can change while routines are being stopped. Both the
        // wrapper's handle and the inner routine are stopped.
        foreach (var data in list.ToArray())
        {
            _provider.StopCoroutine(data.coroutine);
            _provider.StopCoroutine(data.routine);
        }
        list.Clear();
    }

    public void StopBy(Coroutine handle)
    {
        if (providerGone) return;
        foreach (var list in _activeCoroutines.Values)
        {
            // A handle belongs to one owner's list, so the search ends at the first match; an
            // unknown handle changes nothing.
            if (!list.Exists(d => ReferenceEquals(d.coroutine, handle))) continue;
            _provider.StopCoroutine(handle);
            list.RemoveAll(d => ReferenceEquals(d.coroutine, handle));
            return;
        }
    }

    public override void Dispose()
    {
        // Makes a second Dispose do nothing.
        if (disposed) return;
        base.Dispose();
        if (providerGone) return;
        foreach (var list in _activeCoroutines.Values)
            foreach (var data in list.ToArray())
            {
                _provider.StopCoroutine(data.coroutine);
                _provider.StopCoroutine(data.routine);
            }
    }

    private IEnumerator Wrap(object id, IEnumerator routine)
    {
        yield return routine;
        // Matches by routine because the wrapper does not know its own handle. The owner's other
        // routines stay recorded.
        if (_activeCoroutines.TryGetValue(id, out var list)) list.RemoveAll(d => ReferenceEquals(d.routine, routine));
    }
}

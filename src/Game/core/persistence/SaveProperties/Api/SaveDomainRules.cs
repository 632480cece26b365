/*
 * Decides whether a domain may be written, from three kinds of blockers (all domains, the default
 * domain, single named domains) and a set of exempt names. Block and unblock calls change one of
 * them, bring the _hasAnyBlocker shortcut up to date and only then dispatch, so a listener that
 * asks IsAllowToSaveTo sees the new state. A name can't be both exempt and in _blockedDomains: the
 * call that comes second logs an error and changes nothing.
 */
using Engine.Diagnostics;
using QueltCore.Game.Misc;
using QueltSignals;

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>
/// Which domains may be written now. Blocks are held by holder objects and last until the same holder lifts
/// them as often as it set them. Every change dispatches <see cref="onChange"/>, which makes every changed
/// property write again where now allowed. An absent or empty domain name is the default domain.
/// </summary>
public sealed class SaveDomainRules
{
    private TheSignal? _onChange;
    /// <summary>
    /// Lets IsAllowToSaveTo answer without lookups while nothing is blocked. A block sets it
    /// directly; an unblock has to recompute it, since other blockers may remain.
    /// </summary>
    private bool _hasAnyBlocker;
    private readonly ActionPermissionAuditor _allDomainsBlockers = new();
    private readonly ActionPermissionAuditor _defaultDomainBlockers = new();
    private readonly HashSet<string> _alwaysAllowToSaveToDomains = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ActionPermissionAuditor> _blockedDomains = new(StringComparer.Ordinal);

    /// <summary>
    /// Created at the first access; until then the dispatches below have no listener to reach and
    /// are skipped.
    /// </summary>
    public TheSignal onChange => _onChange ??= new TheSignal();

    public int GetBlockersCountForAllDomains() => _allDomainsBlockers.count;

    public int GetBlockersCountForDefaultDomain() => _defaultDomainBlockers.count;

    public int GetCountAlwaysAllowToSaveToDomains() => _alwaysAllowToSaveToDomains.Count;

    public void ForEachAlwaysAllowToSaveDomains(Action<string> callback)
    {
        // The callback must not exempt a new domain: changing the set during this loop makes the
        // enumeration throw.
        foreach (var domain in _alwaysAllowToSaveToDomains)
            callback(domain);
    }

    public int GetBlockersCountForDomain(string domain) =>
        _blockedDomains.TryGetValue(domain, out var blockers) ? blockers.count : 0;

    public void BlockAllDomainsExceptAllowed(object blockedId, bool single = false)
    {
        _allDomainsBlockers.Add(blockedId, single);
        // Has to come before the dispatch, or a listener asking during it would still be told that
        // saving is allowed.
        _hasAnyBlocker = true;
        _onChange?.Dispatch();
    }

    public void UnblockAllDomains(object blockedId)
    {
        _allDomainsBlockers.Remove(blockedId);
        RecomputeHasAnyBlocker();
        _onChange?.Dispatch();
    }

    public void BlockDefaultDomain(object blockedId, bool single = false)
    {
        _defaultDomainBlockers.Add(blockedId, single);
        _hasAnyBlocker = true;
        _onChange?.Dispatch();
    }

    public void UnblockDefaultDomain(object blockedId)
    {
        _defaultDomainBlockers.Remove(blockedId);
        RecomputeHasAnyBlocker();
        _onChange?.Dispatch();
    }

    public void AlwaysAllowToSaveTo(string domain)
    {
        if (string.IsNullOrEmpty(domain))
        {
            Log.Error("Domain can't be null. Null domain means default domain.");
            return;
        }
        if (_blockedDomains.ContainsKey(domain))
        {
            Log.Error("Already added to blocked domain list.");
            return;
        }
        _alwaysAllowToSaveToDomains.Add(domain);
        _onChange?.Dispatch();
    }

    public void BlockSavingTo(string domain, object blockedId, bool single = false)
    {
        if (_alwaysAllowToSaveToDomains.Contains(domain))
        {
            Log.Error("Already added to allowed domain list.");
            return;
        }
        if (!_blockedDomains.TryGetValue(domain, out var blockers))
        {
            blockers = new ActionPermissionAuditor();
            _blockedDomains.Add(domain, blockers);
        }
        blockers.Add(blockedId, single);
        _hasAnyBlocker = true;
        _onChange?.Dispatch();
    }

    public void UnblockSavingTo(string domain, object blockedId)
    {
        // A name without an entry has nothing to lift, so no dispatch follows.
        if (!_blockedDomains.TryGetValue(domain, out var blockers))
            return;
        blockers.Remove(blockedId);
        RecomputeHasAnyBlocker();
        _onChange?.Dispatch();
    }

    public bool IsAllowToSaveTo(string? domain)
    {
        if (!_hasAnyBlocker)
            return true;
        // The default domain can't be exempted, so either its own block or the block on all
        // domains stops it.
        if (string.IsNullOrEmpty(domain))
            return !_defaultDomainBlockers.hasBlockers && !_allDomainsBlockers.hasBlockers;
        // Checked before the block on all domains: with "App" exempt and everything blocked, "App"
        // still passes while other named domains are refused.
        if (_alwaysAllowToSaveToDomains.Contains(domain))
            return true;
        if (_allDomainsBlockers.hasBlockers)
            return false;
        // An entry stays after its last block is lifted, so finding the name is not enough to
        // refuse it.
        return !_blockedDomains.TryGetValue(domain, out var blockers) || !blockers.hasBlockers;
    }

    private void RecomputeHasAnyBlocker() =>
        _hasAnyBlocker = _allDomainsBlockers.hasBlockers
            || _defaultDomainBlockers.hasBlockers
            || _blockedDomains.Values.Any(blockers => blockers.hasBlockers);
}

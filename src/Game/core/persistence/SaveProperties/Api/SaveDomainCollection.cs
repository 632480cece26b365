using QueltCore.Game.Misc;
using QueltSignals;

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>The named domains in use and the properties registered under each; the default domain is never listed.</summary>
public sealed class SaveDomainCollection
{
    private readonly Dictionary<string, ActionPermissionAuditor> allDomains = new(StringComparer.Ordinal);

    /// <summary>Dispatched with the domain name after every registration change.</summary>
    public TheSignal<string> onChange { get; } = new();

    public List<string> GetAllDomainNames() => [.. allDomains.Keys];

    public void AddDomain(BaseSaveProperty saveProperty, string? domain)
    {
        if (string.IsNullOrEmpty(domain))
            return;
        if (!allDomains.TryGetValue(domain, out var properties))
        {
            properties = new ActionPermissionAuditor();
            allDomains.Add(domain, properties);
        }
        properties.Add(saveProperty, single: true);
        onChange.Dispatch(domain);
    }

    public void RemoveDomain(BaseSaveProperty saveProperty, string? domain)
    {
        if (string.IsNullOrEmpty(domain) || !allDomains.TryGetValue(domain, out var properties))
            return;
        properties.Remove(saveProperty);
        if (!properties.hasBlockers)
            allDomains.Remove(domain);
        onChange.Dispatch(domain);
    }
}

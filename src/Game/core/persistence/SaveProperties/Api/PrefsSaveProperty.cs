namespace QueltCore.Game.SaveProperties.Api;

/// <summary>Domain rules and collection of the preference-backed properties, separate from the save files' own.</summary>
public static class PrefsSaveProperty
{
    public static readonly SaveDomainRules saveDomainRules = new();
    public static readonly SaveDomainCollection saveDomainCollection = new();

    public static bool IsAllowToSaveTo(string? domain) => saveDomainRules.IsAllowToSaveTo(domain);
}

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>The one set of domain rules and the one domain collection of every save-file property.</summary>
public static class FileSaveProperty
{
    public static readonly SaveDomainRules saveDomainRules = new();
    public static readonly SaveDomainCollection saveDomainCollection = new();

    public static bool IsAllowToSaveTo(string? domain) => saveDomainRules.IsAllowToSaveTo(domain);
}

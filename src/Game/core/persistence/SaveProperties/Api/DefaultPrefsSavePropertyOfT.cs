namespace QueltCore.Game.SaveProperties.Api;

/// <summary>A keyed preference property; its preference key is the domain directly followed by the key.</summary>
public abstract class DefaultPrefsSaveProperty<T> : PrefsSaveProperty<T>
{
    private readonly string _key;
    private string? _domainAndKeyCached;

    protected DefaultPrefsSaveProperty(string key, T defaultValue, string? domain)
    {
        _key = key;
        this.defaultValue = defaultValue;
        this.domain = domain;
    }

    public override string key
    {
        get
        {
            if (string.IsNullOrEmpty(_domainAndKeyCached))
                _domainAndKeyCached = domain + _key;
            return _domainAndKeyCached;
        }
    }

    public override T defaultValue { get; }

    // Only the key changes with the domain; the collection registration stays as it was.
    protected override void OnDomainChange(string? oldDomainName) => _domainAndKeyCached = null;
}

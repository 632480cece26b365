using Engine.Storage;

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>
/// A save property stored under its key in one save file: the default file for the default domain,
/// "Saves/" + domain + <see cref="fileExtOfDomain"/> for a named one, always AES-encrypted.
/// A domain must be a plain file name, since it becomes one.
/// </summary>
public abstract class FileSaveProperty<T> : BaseSaveProperty<T>
{
    private const string SavesFolder = "Saves/";

    private string _fileExtOfDomain = ".data";
    private readonly SaveFileSettings _fileSettings;

    protected FileSaveProperty()
    {
        _fileSettings = new SaveFileSettings(GetDomainWithFileExt(), SaveEncryption.Aes);
        FileSaveProperty.saveDomainCollection.AddDomain(this, domain);
        FileSaveProperty.saveDomainRules.onChange.On(Save, true);
    }

    /// <summary>Extension of the domain's file; changing it moves the property to that file for later reads and writes.</summary>
    public string fileExtOfDomain
    {
        get => _fileExtOfDomain;
        protected set
        {
            if (string.Equals(value, _fileExtOfDomain, StringComparison.Ordinal))
                return;
            _fileExtOfDomain = value;
            OnDomainChange(domain);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        FileSaveProperty.saveDomainCollection.RemoveDomain(this, domain);
        FileSaveProperty.saveDomainRules.onChange.Off(Save);
    }

    /// <summary>
    /// For a value whose own check refused what was stored (a record kept as text, say): the stored entry is kept
    /// aside as damaged (logged once, with <paramref name="problem"/>) and the value becomes the default, written at
    /// the next set.
    /// </summary>
    public void KeepAside(string problem)
    {
        SaveFile.KeepAside(key, problem, _fileSettings);
        Delete(resetToDefault: true);
    }

    protected override T Read() => SaveFile.Load(key, defaultValue, _fileSettings);

    protected override void Write() => SaveFile.Save(key, _value, _fileSettings);

    protected override void Remove() => SaveFile.DeleteKey(key, _fileSettings);

    protected override bool IsAllowWritingTo(string? domainName) => FileSaveProperty.IsAllowToSaveTo(domainName);

    protected override void ValidateDomain(string? domainName)
    {
        if (domainName is not null && !StoragePaths.IsPlainFileName(domainName))
            throw new ArgumentException($"Save domain \"{domainName}\" is not a plain file name.", nameof(domainName));
    }

    protected override void OnDomainChange(string? oldDomainName)
    {
        _fileSettings.Path = GetDomainWithFileExt();
        if (!string.Equals(oldDomainName, domain, StringComparison.Ordinal))
        {
            FileSaveProperty.saveDomainCollection.RemoveDomain(this, oldDomainName);
            FileSaveProperty.saveDomainCollection.AddDomain(this, domain);
        }
    }

    private string? GetDomainWithFileExt() => string.IsNullOrEmpty(domain) ? null : RefineDomain(domain);

    private string RefineDomain(string currDomain) => SavesFolder + currDomain + fileExtOfDomain;
}

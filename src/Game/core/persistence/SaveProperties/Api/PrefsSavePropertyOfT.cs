/*
 * Ties a preference entry to the shared preference rules and collection: the constructor joins
 * both and Dispose leaves them. In between, each rule change calls Save, so a value held back by a
 * block gets another chance to be written.
 */
using Engine.Storage;

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>A save property kept in the stored preferences instead of a save file.</summary>
public abstract class PrefsSaveProperty<T> : BaseSaveProperty<T>
{
    protected PrefsSaveProperty()
    {
        PrefsSaveProperty.saveDomainCollection.AddDomain(this, domain);
        PrefsSaveProperty.saveDomainRules.onChange.On(Save, true);
    }

    public override void Dispose()
    {
        base.Dispose();
        PrefsSaveProperty.saveDomainCollection.RemoveDomain(this, domain);
        PrefsSaveProperty.saveDomainRules.onChange.Off(Save);
    }

    protected override void Remove() => Preferences.DeleteKey(key);

    protected override bool IsAllowWritingTo(string? domainName) => PrefsSaveProperty.IsAllowToSaveTo(domainName);

    protected override void OnDomainChange(string? oldDomainName)
    {
        // Leaves under the old name, because domain already holds the new one here.
        PrefsSaveProperty.saveDomainCollection.RemoveDomain(this, oldDomainName);
        PrefsSaveProperty.saveDomainCollection.AddDomain(this, domain);
    }
}

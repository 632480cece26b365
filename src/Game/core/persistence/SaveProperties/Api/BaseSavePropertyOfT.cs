using Engine.Diagnostics;
using QueltSignals;

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>
/// The life of a persisted value: lazy load on first read, default value, dirty flag, write switch, domain
/// rules, change dispatch and deletion. Where the value is stored is the families' business.
/// A value set before the first read stays: the first read does not replace it with the stored one, so a value
/// set while writing was refused is the one written once writing is allowed again.
/// A failed read is logged and falls back to <see cref="defaultValue"/>, so a damaged save never turns switches
/// off or leaves a record holder empty.
/// An empty domain name is the default domain, like an absent one. Main thread only.
/// </summary>
public abstract class BaseSaveProperty<T> : BaseSaveProperty
{
    protected T _value = default!;
    private string? _domain;
    private bool _allowWriting = true;
    private bool _loaded;
    private bool _dirty;

    /// <summary>Dispatched with the in-memory value after every set of <see cref="value"/>, after the write.</summary>
    public TheSignal<T> onChange { get; } = new();

    public override object? valueObj => value;

    /// <summary>The value used when nothing is stored.</summary>
    public abstract T defaultValue { get; }

    /// <summary>Loads on first read. A set writes at once when allowed, then dispatches <see cref="onChange"/>.</summary>
    public T value
    {
        get
        {
            if (!_loaded)
                Load();
            return _value;
        }
        set
        {
            _value = value;
            _dirty = true;
            Save();
            onChange.Dispatch(_value);
        }
    }

    /// <summary>The domain; absent means the default domain.</summary>
    public string? domain
    {
        get => _domain;
        protected set
        {
            var name = string.IsNullOrEmpty(value) ? null : value;
            if (string.Equals(name, _domain, StringComparison.Ordinal))
                return;
            ValidateDomain(name);
            var old = _domain;
            _domain = name;
            OnDomainChange(old);
        }
    }

    /// <summary>The write switch of this one property; switching it on writes a changed value at once.</summary>
    public bool allowWriting
    {
        get => _allowWriting;
        set
        {
            _allowWriting = value;
            if (value)
                Save();
        }
    }

    public void SetDirty() => _dirty = true;

    /// <summary>Writes the in-memory value when it was ever changed and both the switch and the domain rules allow it.</summary>
    public void Save()
    {
        if (_dirty && _allowWriting && IsAllowWritingTo(_domain))
        {
            Write();
            OnSave();
        }
    }

    /// <summary>Reads the stored value, unless one was set in this run: that is newer, even when its write was refused.</summary>
    public void Load()
    {
        _loaded = true;
        if (!_dirty)
        {
            try
            {
                _value = Read();
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
                _value = defaultValue;
            }
        }
        OnLoad();
    }

    /// <summary>Removes the stored value (when allowed); with <paramref name="resetToDefault"/> memory gets the default too. Dispatches nothing.</summary>
    public void Delete(bool resetToDefault)
    {
        if (resetToDefault)
            _value = defaultValue;
        OnLoad();
        if (_allowWriting && IsAllowWritingTo(_domain))
            Remove();
    }

    /// <summary>Reads the stored value, <see cref="defaultValue"/> when nothing is stored.</summary>
    protected abstract T Read();

    /// <summary>Stores <see cref="_value"/>.</summary>
    protected abstract void Write();

    protected abstract void Remove();

    protected abstract bool IsAllowWritingTo(string? domainName);

    protected virtual void OnSave()
    {
    }

    protected virtual void OnLoad()
    {
    }

    protected virtual void OnDomainChange(string? oldDomainName)
    {
    }

    /// <summary>Refuses a domain name the family cannot store under; runs before anything changes.</summary>
    protected virtual void ValidateDomain(string? domainName)
    {
    }
}

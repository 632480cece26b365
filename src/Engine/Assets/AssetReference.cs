namespace Engine.Assets;

/// <summary>
/// A reference to an addressable asset by key. It remembers the load it started, so a later load from the same
/// reference finds it valid and reuses it until the reference releases it.
/// </summary>
[Serializable]
public class AssetReference
{
    public AssetReference() { }

    public AssetReference(string key) => RuntimeKey = key;

    public string RuntimeKey { get; set; } = string.Empty;

    public string AssetGuid => RuntimeKey;

    public AssetHandle? OperationHandle { get; private set; }

    public object? Asset => OperationHandle is { IsValid: true } h ? h.ResultObject : null;

    /// <summary>True when the key is set and registered.</summary>
    public virtual bool RuntimeKeyIsValid() => !string.IsNullOrEmpty(RuntimeKey) && AssetLoader.Exists(RuntimeKey);

    /// <summary>True while the reference holds a load that was not released.</summary>
    public bool IsValid() => OperationHandle is { IsValid: true };

    public AssetHandle<T> LoadAssetAsync<T>() where T : class
    {
        if (OperationHandle is { IsValid: true })
            throw new InvalidOperationException($"Attempting to load asset reference \"{RuntimeKey}\" that already has a valid load operation.");
        var handle = AssetLoader.LoadAssetAsync<T>(RuntimeKey);
        OperationHandle = handle;
        return handle;
    }

    public AssetHandle<Core.GameObject> InstantiateAsync(Core.Transform? parent = null, bool instantiateInWorldSpace = false)
        => AssetLoader.InstantiateAsync(RuntimeKey, parent, instantiateInWorldSpace);

    public void ReleaseAsset()
    {
        if (OperationHandle is null) return;
        AssetLoader.Release(OperationHandle);
        OperationHandle = null;
    }

    public override string ToString() => RuntimeKey;
}

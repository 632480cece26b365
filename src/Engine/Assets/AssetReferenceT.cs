namespace Engine.Assets;

/// <summary>
/// An asset reference that may only name an asset of <typeparamref name="TObject"/>, such as a level floor's template.
/// Loads through it are typed; a key that holds another type fails its handle like a missing key.
/// Decide: <see cref="RuntimeKeyIsValid"/> also checks the asset's type, building the asset through the registry when
/// it is not built yet, so a reference to the wrong kind of asset is caught before anything waits for its load.
/// </summary>
[Serializable]
public class AssetReferenceT<TObject> : AssetReference where TObject : class
{
    public AssetReferenceT() { }

    public AssetReferenceT(string key) : base(key) { }

    /// <summary>True when the key is registered and its asset is a <typeparamref name="TObject"/>.</summary>
    public override bool RuntimeKeyIsValid() => base.RuntimeKeyIsValid() && ValidateAsset(RuntimeKey);

    /// <summary>Whether <paramref name="asset"/> is of the referenced type.</summary>
    public virtual bool ValidateAsset(object? asset) => asset is TObject;

    /// <summary>Whether the registry's asset under <paramref name="key"/> is of the referenced type.</summary>
    public bool ValidateAsset(string key) => ValidateAsset(Resources.TryLoad(key.Replace('\\', '/').Trim('/'), typeof(TObject)));

    /// <summary>Loads the referenced asset; see <see cref="AssetReference.LoadAssetAsync{T}"/> for the reuse rule.</summary>
    public AssetHandle<TObject> LoadAssetAsync() => LoadAssetAsync<TObject>();
}

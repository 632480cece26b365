using Engine.Core;

namespace Engine.Assets;

/// <summary>A reference to a template object (a level floor, a window), instantiated by <see cref="AssetReference.InstantiateAsync"/>.</summary>
[Serializable]
public class AssetReferenceGameObject : AssetReferenceT<GameObject>
{
    public AssetReferenceGameObject() { }

    public AssetReferenceGameObject(string key) : base(key) { }
}

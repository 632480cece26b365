using QueltSDK.Modules.IdleArcade.Components.Products.Storages;

namespace QueltSDK.Modules.IdleArcade.Components.HintSpots.Handlers;

/// <summary>Shows the max marker exactly while the shelf on the same object is full.</summary>
public class MaxHintSpotHandler : HintSpotHandler
{
    public MaxHintSpot? _spot;

    private LimitedProductStorage? _storage;

    public LimitedProductStorage storage => _storage ? _storage! : _storage = GetComponent<LimitedProductStorage>()!;

    protected override void Subscribe() => storage.onChange.On(Validate);

    protected override void ValidateInternal(bool animate)
    {
        if (_spot && storage) _spot!.GameObject.SetActive(storage.IsMax());
    }
}

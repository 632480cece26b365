using Engine.Diagnostics;
using QueltCore.Game.Views;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.UI;

/// <summary>Lists product kinds, one row per id copied from the inactive sample; a second row for an id is refused.</summary>
public class ProductsPanel : CoreUIView
{
    public ProductPanelItem? _sample;

    // Made with the panel, not on injection: a scene whose context runs after its first frame (the bank's) has
    // its rows created before the panel is injected, and they must survive it.
    private readonly Dictionary<string, ProductPanelItem> _items = new(StringComparer.Ordinal);

    public override void Construct()
    {
        if (_sample) _sample!.GameObject.SetActive(false);
    }

    public void Create(ProductDataConfig config)
    {
        if (_items.ContainsKey(config.id))
        {
            Log.Error("Already have id " + config.id);
            return;
        }
        var row = Instantiate(_sample!.GameObject, _sample.Transform.Parent).GetComponent<ProductPanelItem>()!;
        row.GameObject.SetActive(true);
        row.SetIcon(config.icon);
        _items[config.id] = row;
    }

    public void SetAmount(string id, int amount, int max) => Row(id)?.SetAmount(amount, max);

    public void PulseAnimation(string id) => Row(id)?.PulseAnimation();

    public void PulseAnimationLooped(string id) => Row(id)?.PulseAnimationLooped();

    public void StopPulseAnimation(string id) => Row(id)?.StopPulseAnimation();

    private ProductPanelItem? Row(string id)
    {
        if (_items.TryGetValue(id, out var row)) return row;
        Log.Error("Has not item with id " + id);
        return null;
    }
}

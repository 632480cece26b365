using Engine.UI;
using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltSDK.Modules.IdleArcade.Components.MiniGames;

/// <summary>A mini game played for one product kind, with a text for its maximum and the interaction item that starts it.</summary>
public class ProductMiniGameView : MiniGameView
{
    public ProductDataConfig? _dataConfig;
    public Text? _txtMax;

    private InteractMiniGame? _interactItemCached;

    public ProductDataConfig? dataConfig => _dataConfig;
    public Text? txtMax => _txtMax;

    public InteractMiniGame? interactItem => _interactItemCached ? _interactItemCached : _interactItemCached = GetComponent<InteractMiniGame>();
}

using Engine.Core;
using Engine.UI;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.UI;

/// <summary>One product line of the level end window: shown only for an amount above 0, with the amount.</summary>
public class ResourceCell : Behaviour
{
    public GameObject _holder = null!;
    public Text _text = null!;
    public ProductDataConfig? _config;

    public ProductDataConfig? Config => _config;

    public void Init(int amount)
    {
        _holder.SetActive(amount > 0);
        _text.Value = amount.ToString();
    }
}

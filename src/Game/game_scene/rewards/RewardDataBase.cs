using Engine.Rendering;
using GameCore.GameScene.Configs;

namespace GameCore.GameScene.Rewards;

/// <summary>One reward of a level-up offer, made for one draw: its kind, icon, texts, rareness and the upgrade it carries.</summary>
public class RewardDataBase
{
    public RewardType Type;
    public Sprite? Sprite;
    public string Description = "";
    public string Title = "";
    public RewardRareness Rareness;
    public UpgradeDataBase.UpgradeData UpgradeData;
}

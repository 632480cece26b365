using Engine.Core;
using Engine.Mathematics;

namespace GameCore.GameScene.DataConfigs;

/// <summary>One treasure a VIP visitor brings: its name, template, the visitor who carries it, the message shown and its glow.</summary>
public class TreasureData
{
    public string name = "";
    public GameObject? template;
    public VipVisitorDataConfig? visitorConfig;
    public string message = "";
    public Color glowColor = new(1f, 1f, 1f, 1f);
}

using Engine.Rendering;

namespace QueltCore.Game.DataConfigs;

/// <summary>One booster: its texts, icon, how many an earn gives, how many the player starts with, and its strength.</summary>
public class BoosterDataConfig : DataConfig
{
    public string id = "";
    public string label = "";
    public string description = "";
    public Sprite? icon;
    public int earnAmount;
    public int startAmount;
    public float value;
}

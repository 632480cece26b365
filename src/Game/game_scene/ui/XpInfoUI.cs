using Engine.Injection;
using Engine.UI;
using GameCore.GameScene.Rewards;
using QueltCore.Game.Core;

namespace GameCore.GameScene.UI;

/// <summary>The in-level experience bar: the fill of the current level and the level text <see cref="_lvlFormat"/> ({0} = level).</summary>
public class XpInfoUI : InjCoreBehaviour
{
    public Slider _xpSlider = null!;
    public Text _lvlText = null!;
    public string _lvlFormat = "{0}";

    [Inject] private ExperienceController _xpController = null!;

    public override void Construct()
    {
        _xpController.OnXpChange.On(UpdateXp);
        UpdateXp(0f, 1);
    }

    public void UpdateXp(float levelXpPercent, int lvl)
    {
        _lvlText.Value = string.Format(_lvlFormat, lvl);
        _xpSlider.Value = levelXpPercent;
    }
}

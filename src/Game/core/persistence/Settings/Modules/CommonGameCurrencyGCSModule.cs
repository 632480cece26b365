using Engine.UI;
using QueltCore.Game.Views.UI.PopUps.GameCurrency.FlyAnimations;

namespace QueltCore.Game.Settings.Modules;

public class CommonGameCurrencyGCSModule : GameCoreSettingsModule
{
    /// <summary>Canvas sorting order of a currency display shown on top.</summary>
    public int displayOnTopSortingOrder = 2000;

    public AdditionalCanvasShaderChannels displayOnTopShaderChannels;
    public List<GameCurrencyPopUpFlyAnimation> flyAnimations = [];

    public override string label => "CommonGameCurrency";

    public override string description => "Common game currency settings";

    /// <summary>The first fly animation with this id (ordinal), or none.</summary>
    public GameCurrencyPopUpFlyAnimation? GetFlyAnimationBy(string? id) => ById.First(flyAnimations, id, a => a.id);
}

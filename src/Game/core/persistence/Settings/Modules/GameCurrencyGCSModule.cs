using Engine.Core;
using QueltCore.Game.Configs;
using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.Settings.Modules;

/// <summary>Common settings of one game currency.</summary>
public abstract class GameCurrencyGCSModule : GameCoreSettingsModule
{
    public string? currencyName;
    public IntPlatformDecoupledConfig startAmount = new(0);
    public bool splitEarnedAndCollected;

    /// <summary>A rich-text code that shows the currency's icon inside a text.</summary>
    public string? iconCode;

    public string? notEnoughPopUpText;
    public bool hideDisplayAtZeroAmount;
    public bool enablePool3D;

    /// <summary>Template carrying the 3D currency view.</summary>
    public GameObject? prefab3D;

    public bool enableScatter;
    public GameCurrencyScatterDataConfig? scatterDataConfig;
    public bool enableDonateButtons;
    public List<DonateButtonDataConfig> donateButtonConfigs = [];

    public override string description => "Settings for game currency.";

    public string iconCodeWithSpace => iconCode + " ";

    public bool IsEnablePool3D() => enablePool3D;

    public bool IsEnableScatter() => enableScatter;

    public bool IsEnableDonateButtons() => enableDonateButtons;

    /// <summary>The first donate-button config with this id (ordinal), or none.</summary>
    public DonateButtonDataConfig? GetDonateButtonConfigBy(string? id) => ById.First(donateButtonConfigs, id, c => c.id);
}

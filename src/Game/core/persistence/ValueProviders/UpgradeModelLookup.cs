using Engine.Diagnostics;
using QueltCore.Game.Controllers;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;

namespace QueltCore.Game.ValueProviders;

/// <summary>What the int and float upgrade providers share: finding their model and reading it at a level.</summary>
internal static class UpgradeModelLookup
{
    /// <summary>The model of <paramref name="upgradeConfig"/> (no save domain), or <paramref name="current"/> with an error when none comes back.</summary>
    public static UpgradePropertyModel? Find(UpgradesControllerOvsolete? controller, UpgradePropertyDataConfig? upgradeConfig, UpgradePropertyModel? current)
    {
        var model = controller is not null && upgradeConfig ? controller.GetModel(upgradeConfig!, null) : null;
        if (model is not null)
            return model;
        Log.Error("Didn't get upgrade model for " + (upgradeConfig ? upgradeConfig!.id : ""));
        return current;
    }

    public static UpgradePropertyModel Require(UpgradePropertyModel? model, string owner)
        => model ?? throw new InvalidOperationException($"'{owner}' has no upgrade model: set a model or an upgrade config first.");
}

using QueltCore.Game.DataConfigs;
using QueltCore.Game.Models;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Owns the upgrade models of the run, one per upgrade id, in creation order. A model is found by id alone:
/// a later request with another save domain gets the model made first.
/// </summary>
public class UpgradesControllerOvsolete : CoreController
{
    private readonly List<UpgradePropertyModel> _models = new();

    public IReadOnlyList<UpgradePropertyModel> models => _models;

    /// <summary>The model of <paramref name="dataConfig"/>'s id (ordinal), created when there is none yet.</summary>
    public UpgradePropertyModel GetModel(UpgradePropertyDataConfig dataConfig, string? saveDomain)
    {
        ArgumentNullException.ThrowIfNull(dataConfig);
        foreach (var model in _models)
            if (string.Equals(model.id, dataConfig.id, StringComparison.Ordinal))
                return model;
        return CreateModel(dataConfig, saveDomain);
    }

    /// <summary>A new model (its level and milestone loaded from the saves), appended without looking for one of the same id.</summary>
    public UpgradePropertyModel CreateModel(UpgradePropertyDataConfig dataConfig, string? saveDomain)
    {
        var model = new UpgradePropertyModel(dataConfig, saveDomain);
        _models.Add(model);
        return model;
    }
}

using Engine.Core;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSDK.Modules.IdleArcade.Signals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>
/// A room's visitors in creation order, and those not yet served (a visitor leaves <see cref="waiting"/> when it
/// is operated). Removing a visitor destroys its object and frees its spot; disposing removes every visitor.
/// </summary>
public class VisitorsCollection : ControllerInternal
{
    public List<VisitorCharacterModel> models { get; } = [];

    public List<VisitorCharacterModel> waiting { get; } = [];

    public override void Construct()
    {
        base.Construct();
        hub.Get<IASgnl.VisitorSignals.Operate>().On(visitor => waiting.Remove(visitor));
    }

    public VisitorCharacterModel CreateModel(VisitorCharacterView view)
    {
        var model = new VisitorCharacterModel(view, this);
        models.Add(model);
        waiting.Add(model);
        return model;
    }

    public VisitorCharacterModel? GetModelBy(VisitorCharacterView view)
    {
        foreach (var model in models)
            if (ReferenceEquals(model.view, view)) return model;
        return null;
    }

    public bool Has(VisitorCharacterView view) => GetModelBy(view) is not null;

    public bool Has(VisitorCharacterModel model) => models.Contains(model);

    public void Remove(VisitorCharacterModel visitor)
    {
        if (visitor.view) GameObject.Destroy(visitor.view.GameObject);
        visitor.Clean();
        models.Remove(visitor);
        waiting.Remove(visitor);
    }

    /// <summary>Removes the view's model; a view without one is ignored.</summary>
    public void Remove(VisitorCharacterView view)
    {
        var model = GetModelBy(view);
        if (model is not null) Remove(model);
    }

    public override void Dispose()
    {
        if (disposed) return;
        base.Dispose();
        for (var i = models.Count - 1; i >= 0; i--) Remove(models[i]);
    }
}

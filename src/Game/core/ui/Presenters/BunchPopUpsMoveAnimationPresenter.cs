using System.Numerics;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltCore.Game.Models;
using QueltCore.Game.Views.UI.BunchPopUpsMoveAnimations;

namespace QueltCore.Game.Presenters;

/// <summary>
/// Keeps the scene's bunch areas by id and runs bunches in them. An area unregistering removes only its own entry,
/// so a rejected duplicate being destroyed leaves the registered area in place. A bunch with nothing to fly reports
/// its completion on the next frame, so a caller that subscribes to the returned model still hears it.
/// </summary>
public class BunchPopUpsMoveAnimationPresenter : Presenter
{
    [Inject] public PopUpsController popUpsController { get; private set; } = null!;

    private readonly Dictionary<string, BunchPopUpsAnimationArea> _views = new();

    /// <summary>A second area under the same id throws: ids are unique per scene.</summary>
    public void AddArea(BunchPopUpsAnimationArea area) => _views.Add(area.id, area);

    public void RemoveArea(BunchPopUpsAnimationArea area)
    {
        if (_views.TryGetValue(area.id, out var registered) && ReferenceEquals(registered, area)) _views.Remove(area.id);
    }

    public BunchPopUpsAnimationArea? GetArea(string id) => _views.TryGetValue(id, out var area) && area ? area : null;

    /// <summary>Spawns <paramref name="amount"/> pop-ups at <paramref name="start"/> (world) and flies them to <paramref name="end"/>.</summary>
    public BunchPopUpsAnimationModel? Spawn(string areaId, int amount, Vector3 start, Vector3 end)
    {
        var area = GetArea(areaId);
        if (!area)
        {
            Log.Error("Can't find Area with id " + areaId + ".");
            return null;
        }
        var t = area!.Transform;
        var model = new BunchPopUpsAnimationModel
        {
            area = area,
            amount = amount,
            start = t.InverseTransformPoint(start),
            end = t.InverseTransformPoint(end),
        };
        var type = area.popUpTypeRef;
        for (int i = 0; i < amount && type is not null; i++)
        {
            var item = popUpsController.Spawn(type, t, area.popUpId);
            if (!item) continue;
            item!.Transform.LocalPosition = model.start;
            model.items.Add(item);
        }
        if (model.items.Count == 0)
        {
            // No animation would ever end the run; the caller subscribes after we return, hence the frame's delay.
            Tween.DelayedCall(0f, model.DispatchComplete, unscaled: true).SetLink(area.GameObject);
            return model;
        }
        if (area.animation) area.animation!.Play(model);
        return model;
    }
}

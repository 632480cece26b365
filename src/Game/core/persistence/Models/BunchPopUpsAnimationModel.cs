using System.Numerics;
using QueltCore.Game.Views.UI.BunchPopUpsMoveAnimations;
using QueltCore.Game.Views.UI.PopUps;

namespace QueltCore.Game.Models;

/// <summary>One bunch of pop-ups flying from <see cref="start"/> to <see cref="end"/> in an area.</summary>
public class BunchPopUpsAnimationModel : CoreModel
{
    public const uint Complete = 1;
    public const uint ItemComplete = 2;

    public BunchPopUpsAnimationArea? area;
    public int amount;
    public Vector3 start;
    public Vector3 end;
    public List<PopUpView> items = new();

    public void DispatchComplete() => DispatchChange(Complete);

    public void DispatchItemComplete() => DispatchChange(ItemComplete);
}

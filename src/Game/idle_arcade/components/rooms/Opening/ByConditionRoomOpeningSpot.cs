using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Controllers.Rooms;
using QueltSDK.Modules.IdleArcade.Misc;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms.Opening;

/// <summary>
/// A room opening spot that opens once its condition holds: a closed room with something left to pay starts
/// unlocked when the condition already holds, otherwise locked and watching the condition to open with animation.
/// </summary>
public class ByConditionRoomOpeningSpot : RoomOpeningSpot
{
    [Inject] public ConditionRosProvider conditionProvider = null!;

    public override void Init(RoomsSaveData roomsSaveData)
    {
        base.Init(roomsSaveData);
        if (!isRoomActive && leftToPay > 0)
        {
            if (conditionProvider.IsConditionMet()) SetState(PaySectionState.Unlocked);
            else
            {
                SetState(PaySectionState.Locked);
                conditionProvider.onChange.On(OnConditionChange);
            }
        }
        Validate(false);
    }

    public override void PlayAttractAnimation() { }

    protected override void ValidateInternal(bool animate)
    {
        if (conditionProvider.IsConditionMet()) SetOpen(animate);
    }

    private void OnConditionChange() => Validate(true);
}

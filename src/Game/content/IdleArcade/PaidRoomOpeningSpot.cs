using QueltSDK.Modules.IdleArcade.Components.Rooms.Opening;

namespace QueltCore.Content.IdleArcade;

/// <summary>The back room's opening spot: paid for bill by bill like any pay spot, with no attract animation of its own.</summary>
public class PaidRoomOpeningSpot : RoomOpeningSpot
{
    public override void PlayAttractAnimation() { }
}

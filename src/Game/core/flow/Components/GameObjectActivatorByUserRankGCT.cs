using Engine.Core;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Components;

/// <summary>
/// Marks level content meant for some user ranks only. It switches its object off when it wakes; the tuner's
/// activate controller switches the chosen ones back on, so without a tuner all of them stay off.
/// </summary>
public class GameObjectActivatorByUserRankGCT : Behaviour
{
    public CompareOperation activateWhenUserRank = CompareOperation.GreatEqual;
    public UserRank rank = UserRank.None;

    protected override void Awake() => GameObject.SetActive(false);
}

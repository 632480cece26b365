using QueltCore.Game.Core;

namespace QueltCore.Game.Misc;

/// <summary>Put on any object to hear, through <c>onDestroy</c>, when it is destroyed.</summary>
public class OnDestroyListener : CoreBehaviour;

using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;

namespace QueltSDK.Modules.IdleArcade.Components.CachedLists;

/// <summary>The money piles under an object, gathered once.</summary>
public class MoneyStoragesList : CachedChildrenList<MoneyStorage>;

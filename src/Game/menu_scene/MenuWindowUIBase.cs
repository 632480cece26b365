using QueltCore.Game.Core;

namespace GameCore.Menu;

/// <summary>The common base of the menu's windows; <see cref="MenuUI"/> shows one of them at a time by activating its object.</summary>
public abstract class MenuWindowUIBase : InjCoreBehaviour;

using Engine.Core;

namespace QueltCore.Game.Views.UI.PopUps;

/// <summary>A pop-up shown over the game.</summary>
public abstract class PopUpView : Behaviour;

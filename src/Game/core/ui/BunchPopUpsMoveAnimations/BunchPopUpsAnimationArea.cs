using Engine.Core;

namespace QueltCore.Game.Views.UI.BunchPopUpsMoveAnimations;

/// <summary>A place on screen where a bunch of pop-ups is animated.</summary>
public class BunchPopUpsAnimationArea : Behaviour;

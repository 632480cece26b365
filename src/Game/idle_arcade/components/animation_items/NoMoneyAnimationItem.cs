namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>The kind of item a pay spot plays when the player cannot pay.</summary>
public abstract class NoMoneyAnimationItem : AnimationItem;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>The upgrade items that move the main character.</summary>
public abstract class MainCharacterUpgradeAnimationItem : UpgradeSpotAnimationItem;

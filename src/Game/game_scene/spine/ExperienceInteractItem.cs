using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

namespace GameCore.GameScene.Spine;

/// <summary>An interaction item that reports use with itself as the component.</summary>
public class ExperienceInteractItem : ExtInteractItem<ExperienceInteractItem>;

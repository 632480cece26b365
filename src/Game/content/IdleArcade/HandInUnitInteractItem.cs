using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

namespace QueltCore.Content.IdleArcade;

/// <summary>The hand-in spot of the test scene's unit.</summary>
public class HandInUnitInteractItem : CollectingModuleInteractItem<HandInUnitController>;

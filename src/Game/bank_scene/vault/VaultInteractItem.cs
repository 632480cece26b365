using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

namespace GameCore.GameScene.Components.InteractItems;

/// <summary>
/// The vault's hand-in spot: stepping in raises <c>onInteract</c>, leaving <c>onStopInteraction</c>; the vault's
/// collect controller takes products from whoever stands there. The scene puts a trigger collider beside it and sets
/// <c>_spots</c>: the vault manager walks to the first spot.
/// </summary>
public class VaultInteractItem : ExtInteractItem<VaultInteractItem>;

using GameCore.GameScene.Components;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace GameCore.GameScene.Components.CharacterModules;

/// <summary>
/// A visitor's hands: <see cref="productsCarrier"/> is the first hands carrier under the character, inactive ones
/// included, looked up once found. Every bank visitor template needs one under its view, with a
/// <see cref="VisitorsHandsProductsCarrier"/> accepting the desks' product kinds and a <c>VisitorPayingAnimationModule</c>.
/// </summary>
public class CharacterProductHolderModule : CharacterModule
{
    private VisitorsHandsProductsCarrier? _productsCarrierCached;

    public VisitorsHandsProductsCarrier? productsCarrier =>
        _productsCarrierCached ? _productsCarrierCached : _productsCarrierCached = character.GetComponentInChildren<VisitorsHandsProductsCarrier>(true);
}

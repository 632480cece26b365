using Engine.Mathematics;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace GameCore.GameScene.Components.CharacterModules;

/// <summary>
/// A visitor's scared pose: <see cref="PlayScary"/> plays the animator state "Scary" on layer 0 from a random point in
/// its first 70 %, drops the carrying pose and hides what the hands hold; <see cref="StopScary"/> returns to idle and
/// carrying. Sits under the visitor's view; <see cref="_scaryAnimation"/> names the state (default "Scary").
/// </summary>
public class VisitorCharacterScaredModule : CharacterModule
{
    public const string ScaryState = "Scary";

    public string _scaryAnimation = ScaryState;

    private VisitorsHandsProductsCarrier? hands
    {
        get
        {
            var holder = character.GetModule<CharacterProductHolderModule>(false);
            return holder ? holder!.productsCarrier : null;
        }
    }

    public void PlayScary()
    {
        var animator = character.animator;
        if (animator) animator!.Play(_scaryAnimation, 0, Rand.Range(0f, 0.7f));
        var carrier = hands;
        if (!carrier) return;
        if (carrier!.handsCarry) carrier.handsCarry!.ReleaseLayerWeight();
        carrier.container.GameObject.SetActive(false);
    }

    public void StopScary()
    {
        character.SetIdle();
        var carrier = hands;
        if (!carrier) return;
        if (carrier!.handsCarry) carrier.handsCarry!.Apply();
        carrier.container.GameObject.SetActive(true);
    }
}

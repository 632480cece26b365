using Engine.Injection;
using Engine.Mathematics;
using QueltCore.Game.Misc;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Controllers.Characters;

namespace GameCore.GameScene.Components.Characters;

/// <summary>
/// A hired helper's character (the vault manager): an interactor with its own carrier. Scared, it plays the animator
/// state "Scary" on layer 0 from a random point of its first 70 %, lets its carrying arms go and hides what it carries;
/// it stops being scared idle, arms carrying again. The scene sets the animator, the idle cue, the hands-carry cue
/// (with its layer weight), the scary cue and the carrier.
/// </summary>
public class HelperCharacterView : InteractorCharacterView
{
    public const string ScaryState = "Scary";

    public AnimatorParameterApplier? _scaryAnimation;
    public AnimatorParameterApplier? _handsCarry;
    public ProductsCarrier? _productsCarrier;

    /// <summary>The character's own collecting from storages, from its context (absent outside one).</summary>
    [Inject(Optional = true)] public CollectingProductsFromStoragesController? collectingFromStorages;

    public ProductsCarrier? productsCarrier => _productsCarrier;

    public void PlayScary()
    {
        var a = animator;
        if (a) a!.Play(ScaryState, 0, Rand.Range(0f, 0.7f));
        if (_handsCarry) _handsCarry!.ReleaseLayerWeight();
        if (_productsCarrier) _productsCarrier!.container.GameObject.SetActive(false);
    }

    public void StopScary()
    {
        SetIdle();
        if (_handsCarry) _handsCarry!.Apply();
        if (_productsCarrier) _productsCarrier!.container.GameObject.SetActive(true);
    }
}

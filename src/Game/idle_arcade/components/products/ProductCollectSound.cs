using Engine.Audio;
using QueltCore.Game.Core;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.Products;

/// <summary>Plays its audio source each time its product lands in a carrier; by default only for the main character's adds.</summary>
public class ProductCollectSound : InjCoreBehaviour
{
    public bool _playOnlyForMainCharacter = true;

    private ProductView? _productCached;
    private AudioSource? _audioCached;

    public ProductView? product => _productCached ? _productCached : _productCached = GetComponent<ProductView>();

    public AudioSource? audioSource => _audioCached ? _audioCached : _audioCached = GetComponent<AudioSource>();

    public override void Construct()
    {
        var view = product;
        if (!view) return;
        view!.onAddToCarrierComplete.On((_, adder) =>
        {
            if (_playOnlyForMainCharacter && adder is not MainCharacterModel) return;
            var audio = audioSource;
            if (audio) audio!.Play();
        });
    }
}

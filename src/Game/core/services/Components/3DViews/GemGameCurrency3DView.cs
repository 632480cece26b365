using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Components.GameCurrencies._3DViews;

/// <summary>A gem: plays the pooled "GemVFX" effect where it is picked up, sized a little above the gem.</summary>
public class GemGameCurrency3DView : GameCurrency3DView
{
    [Inject(Optional = true)] public VfxStack? vfxStack { get; set; }

    protected override void OnPickUp() => vfxStack?.Spawn(QCStr.GemVFX, Transform.Position)?.SetStartSizeConstant(Transform.LocalScale.X + 0.1f);
}

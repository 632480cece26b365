using Engine.Injection;
using Engine.Physics;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;

namespace QueltCore.Game.Components.GameCurrencies;

/// <summary>
/// Draws 3D currency within <see cref="radius"/> towards itself at <see cref="force"/> units per second while
/// <see cref="active"/>. It joins the magnet controller once, when injected, and only if its object is active and
/// the component enabled then; it never leaves.
/// </summary>
public class GameCurrencyMagnetUser : InjCoreBehaviour
{
    public bool active = true;
    public float radius = 3f;
    public float force = 10f;
    public int layerMask = Physics.AllLayers;
    public QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal;

    [Inject(Optional = true)] public GameCurrencyMagnetController? controller { get; set; }

    public override void Construct()
    {
        base.Construct();
        if (IsActiveAndEnabled) controller?.Add(this);
    }
}

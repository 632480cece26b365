/*
 * Binds the inherited scatter routine to the energy pool.
 */
using Engine.Injection;
using QueltCore.Game.Factories;

namespace QueltCore.Game.Controllers.Currencies.Scatters;

/// <summary>Scatters the Energy currency.</summary>
public class EnergyCurrencyScatterController : GameCurrencyScatterController
{
    /// <summary>
    /// Optional: when it is null, PlaceAll logs an error and spawns no pick-ups.
    /// </summary>
    [Inject(Optional = true)] public GameCurrency3DPool.Energy? pool3DEnergy { get; set; }

    public override GameCurrency3DPool.Pool? pool3D => pool3DEnergy;
}

/*
 * Supplies the hard pool to the base class, which splits the amount and places, pushes and spins
 * the pick-ups.
 */
using Engine.Injection;
using QueltCore.Game.Factories;

namespace QueltCore.Game.Controllers.Currencies.Scatters;

/// <summary>Scatters the Hard currency.</summary>
public class HardCurrencyScatterController : GameCurrencyScatterController
{
    [Inject(Optional = true)] public GameCurrency3DPool.Hard? pool3DHard { get; set; }

    public override GameCurrency3DPool.Pool? pool3D => pool3DHard;
}

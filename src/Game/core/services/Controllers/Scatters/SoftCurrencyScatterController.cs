/*
 * Points the inherited Scatter overloads at the soft pool.
 */
using Engine.Injection;
using QueltCore.Game.Factories;

namespace QueltCore.Game.Controllers.Currencies.Scatters;

/// <summary>Scatters the Soft currency.</summary>
public class SoftCurrencyScatterController : GameCurrencyScatterController
{
    [Inject(Optional = true)] public GameCurrency3DPool.Soft? pool3DSoft { get; set; }

    /// <summary>
    /// Read once per scatter, after the optional effect has spawned.
    /// </summary>
    public override GameCurrency3DPool.Pool? pool3D => pool3DSoft;
}

/*
 * Selects the XP pool for the base class's splitting and placing.
 */
using Engine.Injection;
using QueltCore.Game.Factories;

namespace QueltCore.Game.Controllers.Currencies.Scatters;

/// <summary>Scatters the XP currency.</summary>
public class XPCurrencyScatterController : GameCurrencyScatterController
{
    [Inject(Optional = true)] public GameCurrency3DPool.XP? pool3DXP { get; set; }

    /// <summary>
    /// A null here makes PlaceAll return before any Spawn call.
    /// </summary>
    public override GameCurrency3DPool.Pool? pool3D => pool3DXP;
}

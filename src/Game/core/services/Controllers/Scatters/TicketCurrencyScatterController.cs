/*
 * Lets the base class draw its pick-ups from the ticket pool.
 */
using Engine.Injection;
using QueltCore.Game.Factories;

namespace QueltCore.Game.Controllers.Currencies.Scatters;

/// <summary>Scatters the Ticket currency.</summary>
public class TicketCurrencyScatterController : GameCurrencyScatterController
{
    /// <summary>
    /// May stay null; a scatter then logs an error and places nothing.
    /// </summary>
    [Inject(Optional = true)] public GameCurrency3DPool.Ticket? pool3DTicket { get; set; }

    public override GameCurrency3DPool.Pool? pool3D => pool3DTicket;
}

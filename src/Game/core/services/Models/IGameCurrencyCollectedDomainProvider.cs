namespace QueltCore.Game.Models.GameCurrencies;

/// <summary>Names the save domain that keeps a split-mode currency's collected amount.</summary>
public interface IGameCurrencyCollectedDomainProvider
{
    string? domain { get; }
}

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules;

/// <summary>A character module that caps how many products of a kind the character takes from storages.</summary>
public interface IInteractorEnoughProductsAmount
{
    /// <summary>The amount for the kind, or −1 for no limit.</summary>
    int GetEnoughAmountFor(string productId);
}

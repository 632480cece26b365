using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Capacity;

/// <summary>
/// How many products of each kind count as enough for the character: the collecting controller takes no more than
/// that from storages. The list is set in the editor and may change at any time; a kind not listed has no limit.
/// </summary>
public class InteractorEnoughProductsModule : InteractorCharacterModule
{
    /// <summary>One kind's enough amount.</summary>
    [Serializable]
    public class Pair
    {
        public string productId = "";
        public int enoughAmount;
    }

    public List<Pair> _enoughAmount = new();

    /// <summary>Sets the first pair of <paramref name="productId"/>, or appends one.</summary>
    public void SetEnoughAmountFor(string productId, int value)
    {
        foreach (var pair in _enoughAmount)
        {
            if (!string.Equals(pair.productId, productId, StringComparison.Ordinal)) continue;
            pair.enoughAmount = value;
            return;
        }
        _enoughAmount.Add(new Pair { productId = productId, enoughAmount = value });
    }

    /// <summary>The first matching pair's amount, or −1 when the kind has none.</summary>
    public int GetEnoughAmountFor(string productId)
    {
        foreach (var pair in _enoughAmount)
            if (string.Equals(pair.productId, productId, StringComparison.Ordinal)) return pair.enoughAmount;
        return -1;
    }
}

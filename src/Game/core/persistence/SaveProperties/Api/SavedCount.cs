using Engine.Diagnostics;

namespace QueltCore.Game.SaveProperties.Api;

/// <summary>
/// Adding to saved whole-number counts (balances, level numbers, experience, money piles, stocks, inventory amounts):
/// the sum stops at the limits of int instead of wrapping round, since a balance at 2147483647 would otherwise turn
/// negative after one more level. A sum that had to stop logs one warning naming the count. Stateless; any thread.
/// </summary>
public static class SavedCount
{
    /// <summary><paramref name="current"/> + <paramref name="amount"/>, held within int; <paramref name="what"/> names the count in the warning.</summary>
    /// <remarks>A <paramref name="name"/> is quoted after <paramref name="what"/>; the text is put together only for the warning, since adds run on every kill and pickup.</remarks>
    public static int Add(int current, int amount, string what, string? name = null) => Held((long)current + amount, current, amount, what, name);

    /// <summary><paramref name="current"/> − <paramref name="amount"/>, held within int.</summary>
    public static int Subtract(int current, int amount, string what, string? name = null) => Held((long)current - amount, current, -(long)amount, what, name);

    /// <summary>Adds to the stored value and writes it, as <see cref="Add(int, int, string, string?)"/>; returns the new value.</summary>
    public static int Add(this BaseSaveProperty<int> property, int amount) => property.value = Add(property.value, amount, "", property.key);

    private static int Held(long sum, int current, long amount, string what, string? name)
    {
        if (sum is >= int.MinValue and <= int.MaxValue) return (int)sum;
        int limit = sum > int.MaxValue ? int.MaxValue : int.MinValue;
        string count = name is null ? what : what.Length == 0 ? $"\"{name}\"" : $"{what} \"{name}\"";
        Log.Warning($"[SavedCount] {count} at {current} {(amount < 0 ? "-" : "+")} {Math.Abs(amount)} stops at {limit}.");
        return limit;
    }
}

/*
 * Pins down the edge cases of the collection helpers: searches, random picks, in-place edits,
 * dictionary helpers and the JSON clone. Every test builds its own small collections and needs no
 * engine host. Many searches answer a miss with the type's default value, so for int lists a
 * result of 0 can mean "nothing found" as well as a real item.
 */
using Engine.Mathematics;
using QueltCore.Plugins.Tools.QueltTools.Extensions;
using QueltCore.Tools.Extensions;
using QueltCore.Tools.Utils;

namespace Game.Tests.Tools;

public sealed class ArrayExtensionsTests
{
    private const string NotEnough = "Items in list less then requested amount of items.";

    [Fact]
    public void Searches_over_empty_containers_give_the_default()
    {
        var empty = new List<int>();
        Assert.Equal(0, empty.Random());
        Assert.Equal(0, empty.Random(_ => true));
        Assert.Equal(0, Array.Empty<int>().Random());
        Assert.Null(new List<string>().Middle());
        Assert.Equal(0, empty.MinItem(i => i));
        Assert.Equal(0, empty.MaxItem(i => i));
        Assert.Equal(0, empty.Prev(1));
        Assert.Equal(0, empty.Next(1));
        // Here 0 is not a valid index, so a caller must check for an empty list before using it.
        Assert.Equal(0, empty.RandomIndex());
        // Index searches report a miss as -1, unlike the item searches around them, which give the
        // default.
        Assert.Equal(-1, empty.IndexOf(3));
        Assert.Equal(-1, new List<int> { 1, 2 }.IndexOf(i => i > 5));
        Assert.Equal(1, new List<int> { 1, 2 }.IndexOf(i => i > 1));
        Assert.Equal(0, new List<int> { 1 }.Random(i => i > 1));
    }

    [Fact]
    public void Random_unique_items_follow_their_paths()
    {
        // An empty source returns null even though two items were asked for; a source that is
        // merely too short throws.
        Assert.Null(new List<int>().RandomUniqueItems(2));
        Assert.Equal(NotEnough, Assert.Throws<InvalidOperationException>(() => new List<int> { 1, 2, 3 }.RandomUniqueItems(4)).Message);

        // Asking for as many items as the source holds refills the cache, so the two nines are
        // gone afterwards.
        var cache = new List<int> { 9, 9 };
        var all = new List<int> { 1, 2, 3 }.RandomUniqueItems(3, cache);
        Assert.Same(cache, all);
        Assert.Equal([1, 2, 3], cache.Order());

        // Asking for fewer keeps what the cache holds: 4 stays first and counts toward the two,
        // and the item drawn must differ from it.
        var kept = new List<int> { 4 };
        var some = new List<int> { 1, 2, 3, 4, 5 }.RandomUniqueItems(2, kept)!;
        Assert.Same(kept, some);
        Assert.Equal(4, some[0]);
        Assert.Equal(2, some.Distinct().Count());
    }

    [Fact]
    public void Random_unique_items_refuse_too_few_distinct_values_instead_of_looping()
    {
        var cache = new List<int>();
        // Four items are enough by count, but just two values are distinct, so three can never be
        // reached by drawing. The call throws before it puts anything in the cache.
        var error = Assert.Throws<InvalidOperationException>(() => new List<int> { 1, 1, 1, 2 }.RandomUniqueItems(3, cache));
        Assert.Equal(NotEnough, error.Message);
        Assert.Empty(cache);

        // Items the cache already holds count toward the amount.
        var result = new List<int> { 1, 1, 1, 2 }.RandomUniqueItems(3, [7])!;
        // The 7 already held plus the distinct values 1 and 2 make exactly three, so the same
        // source now succeeds.
        Assert.Equal(7, result[0]);
        Assert.Equal([1, 2, 7], result.Order());
    }

    [Fact]
    public void Best_item_positions_count_from_one_and_ties_keep_the_first()
    {
        float[] scores = [5, 2, 2];
        // The two lowest scores tie at positions 2 and 3, and the first one wins.
        Assert.Equal(2, scores.MinItemIndex(s => s));
        // As positions start at one, 0 is free to mean that no item was found.
        Assert.Equal(0, Array.Empty<float>().MinItemIndex(s => s));
        Assert.Equal(1, scores.MaxItemIndex(s => s));
        // The filter drops 1, yet the position still counts it: 4 is third in the whole array.
        Assert.Equal(3, new[] { 1f, 9f, 4f }.MinItemIndex(s => s, s => s > 1f));
        Assert.Equal(4f, new[] { 1f, 9f, 4f }.MinItem(s => s, s => s > 1f));
        // The score is the lowest float, which is not accepted as a maximum, so the default comes
        // back and not the item.
        Assert.Equal(0f, new[] { -3.4028235e38f, -3.4028235e38f }.MaxItem(s => s));
        // Comparisons with NaN are false, so the item is never taken as best and the result stays
        // 0.
        Assert.Equal(0, new[] { 7 }.MinItemIndex(_ => float.NaN));
    }

    /// <summary>
    /// Each list holds 0, 1, 2 and so on, so the item returned equals its index. Half of 5 is 2.5
    /// and rounds to 2, while half of 7 is 3.5 and rounds to 4. With three items, 1.5 rounds to 2,
    /// which is the last item and not the centre one.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(7, 4)]
    public void Middle_rounds_half_the_count_to_even(int count, int index) =>
        Assert.Equal(index, Enumerable.Range(0, count).ToList().Middle());

    [Fact]
    public void Neighbours_do_not_wrap()
    {
        string[] items = ["a", "b", "c"];
        Assert.Null(items.Prev("a"));
        Assert.Equal("a", items.Prev("b"));
        Assert.Equal("c", items.Next("b"));
        Assert.Null(items.Next("c"));
        // A missing item has index -1, so simply stepping forward would land on "a"; the answer
        // must be null instead.
        Assert.Null(items.Next("z"));
        Assert.Null(items.Prev("z"));
    }

    [Fact]
    public void Shuffle_of_one_item_draws_no_random_number_and_a_shuffle_permutes()
    {
        Rand.Seed(11);
        new List<int> { 1 }.Shuffle();
        // If the shuffle had drawn a number, this value would be the second of the sequence and
        // differ from the first draw after reseeding.
        var next = Rand.Range(0, 1000);
        Rand.Seed(11);
        Assert.Equal(Rand.Range(0, 1000), next);

        var list = Enumerable.Range(0, 20).ToList();
        list.Shuffle();
        // Sorting proves that no item was lost or doubled; it does not prove that the order
        // changed.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
    }

    [Fact]
    public void Forward_for_each_sees_a_shortened_list()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        var seen = new List<int>();
        list.ForEach((item, _) =>
        {
            seen.Add(item);
            // The loop reads the count anew on each step. After 1 the list has three items, after
            // 2 it has two, so index 2 is out of range and the loop ends.
            list.RemoveAt(list.Count - 1);
        });
        Assert.Equal([1, 2], seen);

        var reverse = new List<int>();
        // Going backwards, the callback still gets the item's real index: 3 at index 2 gives 32,
        // then 21, then 10.
        new List<int> { 1, 2, 3 }.ForEach((item, index) => reverse.Add(item * 10 + index), reverse: true);
        Assert.Equal([32, 21, 10], reverse);
    }

    [Fact]
    public void Set_replaces_appends_at_the_count_and_fails_beyond_it()
    {
        var list = new List<int> { 1, 2 };
        list.Set(0, 5);
        // Index 2 equals the count, so 7 is appended. The list then has three items, and index 4
        // would leave a gap, which throws.
        list.Set(2, 7);
        Assert.Equal([5, 2, 7], list);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Set(4, 9));
    }

    [Fact]
    public void Removal_swap_and_pops()
    {
        var list = new List<int> { 1, 2, 3, 2, 4 };
        list.RemoveBy(i => i % 2 == 0);
        Assert.Equal([1, 3], list);

        list.Swap(0, 1);
        Assert.Equal([3, 1], list);
        Assert.Equal(3, list.PopFirst());
        Assert.Equal(1, list.PopLast());
        // Both items have been popped, so the pops and the swap now meet an empty list and throw
        // instead of giving a default.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.PopFirst());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.PopLast());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Swap(0, 1));
    }

    [Fact]
    public void Copies_and_appends()
    {
        var source = new List<int> { 1, 2, 3 };
        var reversed = source.ReverseNew();
        Assert.Equal([3, 2, 1], reversed);
        Assert.NotSame(source, reversed);

        var target = new List<int> { 9 };
        // The target is emptied before it is filled, so the 9 disappears, and the same list is
        // returned.
        Assert.Same(target, source.ToList(target));
        Assert.Equal([1, 2, 3], target);

        target.Add(new[] { 4 });
        target.Add(new List<int> { 5 });
        Assert.Equal([1, 2, 3, 4, 5], target);
    }

    [Fact]
    public void Null_or_empty()
    {
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True("".IsNullOrEmpty());
        Assert.False("a".IsNullOrEmpty());
        // A lazy sequence without a stored count is accepted too.
        Assert.True(Enumerable.Empty<int>().Where(i => i > 0).IsNullOrEmpty());
        Assert.False(new[] { 1 }.IsNullOrEmpty());
    }

    /// <summary>
    /// A count of zero or less empties the list, a smaller count cuts the tail, and a larger one
    /// pads with the default value: 5 on three items adds two zeros. The list is changed in place
    /// and returned.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 0, new int[0])]
    [InlineData(new[] { 1, 2, 3 }, -2, new int[0])]
    [InlineData(new[] { 1, 2, 3 }, 5, new[] { 1, 2, 3, 0, 0 })]
    [InlineData(new[] { 1, 2, 3 }, 1, new[] { 1 })]
    [InlineData(new[] { 1, 2, 3 }, 3, new[] { 1, 2, 3 })]
    public void Resize_in_place(int[] items, int count, int[] expected)
    {
        var list = items.ToList();
        Assert.Same(list, ArrayUtils.Resize(list, count));
        Assert.Equal(expected, list);
    }

    [Fact]
    public void Concat_joins_and_names_the_missing_argument()
    {
        int[] x = [1, 2];
        Assert.Equal([1, 2, 3], ArrayUtils.Concat(x, [3]));
        Assert.Equal([1, 2, 3, 4], ArrayUtils.Concat(x, 3, 4));
        // The joined result is a new array; the first input keeps its length and items.
        Assert.Equal([1, 2], x);
        // Both arguments are null here, so the name "x" shows that the first one is checked first.
        Assert.Equal("x", Assert.Throws<ArgumentNullException>(() => ArrayUtils.Concat<int>(null!, null!)).ParamName);
        Assert.Equal("y", Assert.Throws<ArgumentNullException>(() => ArrayUtils.Concat(x, null!)).ParamName);
    }

    [Fact]
    public void Dictionary_of_lists_and_removal_by_value()
    {
        var lists = new Dictionary<string, List<int>>();
        // A missing key gets a new list that is also stored, which is why the later AddToList
        // shows up in this same reference.
        var first = lists.GetList("a");
        lists.AddToList("a", 5);
        Assert.Same(first, lists.GetList("a"));
        Assert.Equal([5], first);

        var values = new Dictionary<int, string?> { [1] = "x", [2] = "y", [3] = "x", [4] = null };
        values.RemoveAllByValue("x");
        Assert.Equal([2, 4], values.Keys.Order());
        values.RemoveAllByValue("absent");
        Assert.Equal(2, values.Count);
        // Null is an ordinary value to match, and removes key 4.
        values.RemoveAllByValue(null);
        Assert.Equal([2], values.Keys);
        values.Set(2, "z");
        values.Set(8, "w");
        Assert.Equal("z", values[2]);
        Assert.Equal("w", values[8]);
    }

    [Fact]
    public void Empty_pair_test()
    {
        // The first pair of an empty dictionary has a null key and the value 0. Both parts must be
        // default to count as null, so a real key with 0, or a null key with 1, does not.
        Assert.True(new Dictionary<string, int>().FirstOrDefault().IsNull());
        Assert.False(new KeyValuePair<string, int>("k", 0).IsNull());
        Assert.False(new KeyValuePair<string?, int>(null, 1).IsNull());
    }

    [Fact]
    public void Json_clone_is_deep_and_replaces_prefilled_members()
    {
        var source = new Prefilled { Items = ["a", "b", "c"], Child = new Prefilled.Inner { Value = 4 } };
        var copy = CloneUtils.CloneJson(source)!;
        // The constructor prefills Items with "x" and "y"; a clone that added to that list would
        // hold five entries.
        Assert.Equal(["a", "b", "c"], copy.Items);
        Assert.NotSame(source.Items, copy.Items);
        Assert.NotSame(source.Child, copy.Child);
        Assert.Equal(4, copy.Child.Value);
        Assert.Null(CloneUtils.CloneJson<Prefilled>(null));
    }

    public sealed class Prefilled
    {
        public List<string> Items { get; set; } = ["x", "y"];

        public Inner Child { get; set; } = new() { Value = 1 };

        public sealed class Inner
        {
            public int Value { get; set; }
        }
    }
}

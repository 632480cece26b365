/*
 * Drives RemoteConfigSource through its cycle: Set stages a value, Fetch asks for the staged
 * values, and a Tick on a later frame makes them readable and raises Updated. Most tests supply
 * the frame number themselves and call Tick by hand, so the moment of completion is exact. The
 * last one attaches the source to a host's loop, which does the ticking.
 */
using Engine.Hosting;
using Engine.Services.RemoteConfig;

namespace Engine.Tests.Services;

public sealed class RemoteConfigSourceTests
{
    /// <summary>
    /// The lambdas passed to the source read this field at each call, so incrementing it is what
    /// moves time on. xUnit creates a new instance per test, so it starts at 0.
    /// </summary>
    private int _frame;

    [Fact]
    public void Before_a_fetch_every_getter_returns_the_callers_default_and_the_origin_is_default()
    {
        var config = new RemoteConfigSource(() => _frame);
        // Staged only: without a fetch GetInt still returns the caller's 7, not 2.
        config.Set("variant", 2);
        Assert.Equal(RemoteConfigOrigin.Default, config.Origin);
        Assert.Equal(7, config.GetInt("variant", 7));
        Assert.True(config.GetBool("showAds", true));
        Assert.Equal(0.5f, config.GetFloat("f", 0.5f));
        Assert.Equal("d", config.GetString("s", "d"));
    }

    [Fact]
    public void A_fetch_completes_on_a_later_frame_and_raises_updated_each_time()
    {
        var config = new RemoteConfigSource(() => _frame);
        var updates = new List<RemoteConfigOrigin>();
        config.Updated += updates.Add;
        config.Set("showAds", true);
        config.Fetch();
        // Still the frame in which Fetch was called, so this Tick must complete nothing.
        config.Tick();
        Assert.Empty(updates);
        Assert.True(config.IsFetching);
        _frame++;
        config.Tick();
        Assert.Equal([RemoteConfigOrigin.Remote], updates);
        Assert.True(config.GetBool("showAds", false));

        config.Fetch();
        config.Fetch(); // joins the pending one
        _frame++;
        config.Tick();
        // Nothing is pending any more, so this Tick must not raise Updated again. Three Fetch
        // calls give two updates and a FetchCount of 2.
        config.Tick();
        Assert.Equal(2, updates.Count);
        Assert.Equal(2, config.FetchCount);
    }

    [Fact]
    public void Values_set_after_a_fetch_wait_for_the_next_one()
    {
        var config = new RemoteConfigSource(() => _frame);
        config.Fetch();
        _frame++;
        config.Tick();
        // Comes after the completed fetch, so the getter keeps giving the default 120 until
        // another fetch delivers 30.
        config.Set("cooldown", 30);
        Assert.Equal(120, config.GetInt("cooldown", 120));
        config.Fetch();
        _frame++;
        config.Tick();
        Assert.Equal(30, config.GetInt("cooldown", 120));
    }

    /// <summary>
    /// "2.5" is a number but not a whole one, so it gives the default 9 like "abc" and the empty
    /// text; it is not cut to 2.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("-1", -1)]
    [InlineData("abc", 9)]
    [InlineData("2.5", 9)]
    [InlineData("", 9)]
    public void Int_values_that_do_not_parse_fall_back_to_the_default(string text, int expected)
    {
        var config = new RemoteConfigSource(() => _frame);
        config.Set("k", text);
        config.Fetch();
        _frame++;
        config.Tick();
        Assert.Equal(expected, config.GetInt("k", 9));
    }

    [Fact]
    public void Typed_values_round_trip_through_a_fetch()
    {
        var config = new RemoteConfigSource(() => _frame);
        config.Set("b", false);
        config.Set("f", 0.1f);
        // 2^40 doesn't fit in 32 bits, so a detour through int would lose it.
        config.Set("l", 1L << 40);
        config.Set("s", "hello");
        config.Fetch();
        _frame++;
        config.Tick();
        Assert.False(config.GetBool("b", true));
        Assert.Equal(0.1f, config.GetFloat("f", 0f));
        Assert.Equal(1L << 40, config.GetLong("l", 0));
        Assert.Equal("hello", config.GetString("s", ""));
    }

    [Fact]
    public void Attached_to_a_host_a_fetch_completes_by_itself()
    {
        using var host = new HeadlessHost();
        var config = new RemoteConfigSource();
        // The hook replaces the manual Tick calls: one host step after Fetch is enough.
        using var hook = config.AttachTo(host.Loop);
        config.Fetch();
        host.Step();
        Assert.Equal(RemoteConfigOrigin.Remote, config.Origin);
    }
}

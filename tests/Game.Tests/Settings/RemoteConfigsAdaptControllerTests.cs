/*
 * Checks how the adapter turns game keys into service keys and reads typed values through them.
 * Adapter builds it by hand from key pairs, without a container, around a fake fetcher that
 * records which keys it was asked for. A lookup first translates the key, then asks the fetcher
 * with the result.
 */
using Engine.Diagnostics;
using Game.Tests.Flow;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings.Modules;

namespace Game.Tests.Settings;

public sealed class RemoteConfigsAdaptControllerTests
{
    private readonly FakeRemoteConfigFetcher _fetcher = new();

    private RemoteConfigsAdaptController Adapter(params (string game, string service)[] pairs) => new()
    {
        remoteConfigGetter = _fetcher,
        configs = pairs.Select(p => new RemoteGCSModule.Config { gameKey = p.game, serviceKey = p.service }).ToList(),
    };

    /// <summary>
    /// "lives" has two entries and takes the first. "Lives" differs in case, so like "absent" it
    /// has no entry and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("speed", "speed_srv")]
    [InlineData("lives", "lives_first")]
    [InlineData("Lives", "Lives")]
    [InlineData("absent", "absent")]
    public void Game_keys_become_service_keys_by_the_first_matching_entry(string gameKey, string serviceKey)
    {
        var adapter = Adapter(("lives", "lives_first"), ("speed", "speed_srv"), ("lives", "lives_second"));

        Assert.Equal(serviceKey, adapter.ConvertGameKeyToServiceKey(gameKey));
    }

    [Fact]
    public void A_missing_game_key_logs_once_per_lookup_and_reads_under_itself()
    {
        _fetcher.values["coins"] = 40;
        var adapter = Adapter(("lives", "lives_srv"));
        var log = new LogLines();

        // The 40 stored under "coins" is returned, not the default 1: a missing pair is logged as
        // an error, yet the read goes on.
        Assert.Equal(40, adapter.GetConfigValue("coins", 1));
        Assert.Equal(["Hasn't found key pair with gameKey coins."], log.Of(LogType.Error));
        Assert.Equal(["coins"], _fetcher.askedKeys);
    }

    [Fact]
    public void The_typed_form_serves_int_float_string_and_bool()
    {
        _fetcher.values["a"] = 2;
        _fetcher.values["b"] = 0.5f;
        _fetcher.values["c"] = "x";
        _fetcher.values["d"] = true;
        // "b" is both a service key and a game key, so translation must happen exactly once: "f"
        // reads "b" and gets 0.5, while "b" reads "d" and gets true.
        var adapter = Adapter(("i", "a"), ("f", "b"), ("s", "c"), ("b", "d"));

        Assert.Equal((2, 0.5f, "x", true), (adapter.GetConfigValue<int>("i", 0), adapter.GetConfigValue<float>("f", 0f), adapter.GetConfigValue<string>("s", ""), adapter.GetConfigValue<bool>("b", false)));
    }

    [Fact]
    public void The_typed_form_refuses_other_types()
    {
        // The literal 1L makes the type argument long, which is refused with an exception instead
        // of giving back the default.
        var error = Assert.Throws<NotSupportedException>(() => Adapter().GetConfigValue("x", 1L));

        Assert.Equal("Type System.Int64 is not supported", error.Message);
    }
}

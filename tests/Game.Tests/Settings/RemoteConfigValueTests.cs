/*
 * Checks the values that follow a remote fetch, and the project's own fetcher. Injected builds a
 * value object around a fake fetcher and returns both, so a test can set an answer, dispatch
 * onFetchCompleted and look at the value. Until that signal arrives the value stays untouched,
 * even after Fetch. The last tests use RemoteConfigServiceFetcher instead, which gives fixed
 * answers and passes on completions reported to it. ServiceOrigin is an alias because the service
 * and the game each have an enum named RemoteConfigOrigin.
 */
using Engine.Injection;
using QueltCore.Game.RemoteConfigs;
using ServiceOrigin = Engine.Services.RemoteConfig.RemoteConfigOrigin;

namespace Game.Tests.Settings;

public sealed class RemoteConfigValueTests
{
    private sealed class LivesRC : IntValueRC
    {
        /// <summary>
        /// Differs from the int zero on purpose of the first test, which can thus tell an unfetched
        /// 0 from this default.
        /// </summary>
        public override int defaultValue => 5;

        public override string remoteKey => "lives";
    }

    private static (T value, FakeRemoteConfigFetcher fetcher) Injected<T>()
        where T : class
    {
        var container = new DiContainer();
        var fetcher = new FakeRemoteConfigFetcher();
        // Bound as an instance, so the value object listens to the very fetcher that the caller
        // gets back.
        container.Bind<IRemoteConfigFetcher>().FromInstance(fetcher);
        return (container.Instantiate<T>(), fetcher);
    }

    [Fact]
    public void Never_fetched_values_hold_the_type_zero_and_the_default_origin()
    {
        var (lives, _) = Injected<LivesRC>();
        var (showAds, _) = Injected<ShowAdsRC>();

        // The value is 0 and not the declared default 5: the default is handed to the fetcher on a
        // read, and no read has happened.
        Assert.Equal((0, RemoteConfigOrigin.Default), (lives.value, lives.origin));
        Assert.Equal((false, RemoteConfigOrigin.Default), (showAds.value, showAds.origin));
    }

    [Theory]
    [InlineData(RemoteConfigOrigin.Remote)]
    [InlineData(RemoteConfigOrigin.Cached)]
    public void A_completed_fetch_takes_the_fetcher_value_and_origin(RemoteConfigOrigin origin)
    {
        var (lives, fetcher) = Injected<LivesRC>();
        fetcher.values["lives"] = 3;

        // The number comes from the fetcher, while the origin comes from the signal's argument.
        fetcher.onFetchCompleted.Dispatch(origin);

        Assert.Equal((3, origin), (lives.value, lives.origin));
    }

    [Fact]
    public void Every_completed_fetch_announces_an_update_even_when_nothing_changed()
    {
        var (lives, fetcher) = Injected<LivesRC>();
        fetcher.values["lives"] = 3;
        var updates = 0;
        lives.onUpdated.On(() => updates++);

        fetcher.onFetchCompleted.Dispatch(RemoteConfigOrigin.Remote);
        fetcher.onFetchCompleted.Dispatch(RemoteConfigOrigin.Remote);

        // Two completions give two updates although the value was 3 both times, so a listener
        // cannot take onUpdated as proof of a change.
        Assert.Equal((2, 3), (updates, lives.value));
    }

    [Fact]
    public void Fetch_asks_the_fetcher_once_per_call()
    {
        var (lives, fetcher) = Injected<LivesRC>();

        lives.Fetch();
        lives.Fetch();

        Assert.Equal(2, fetcher.fetches);
    }

    [Fact]
    public void Show_ads_is_read_under_its_key()
    {
        Assert.Equal(("showAds", false), (new ShowAdsRC().remoteKey, new ShowAdsRC().defaultValue));
    }

    [Fact]
    public void The_project_fetcher_answers_fixed_values_whatever_the_default()
    {
        var fetcher = new RemoteConfigServiceFetcher();

        // The defaults passed in (true, 7, "yes") all differ from the expected answers, so a
        // fetcher that returned the caller's default would fail.
        Assert.Equal(
            (false, -1f, -1, -1L, (string?)null),
            (fetcher.GetBool("showAds", true), fetcher.GetFloat("showAds", 7f), fetcher.GetInt("showAds", 7), fetcher.GetLong("showAds", 7L), fetcher.GetString("showAds", "yes")));
    }

    [Fact]
    public void The_project_fetcher_never_completes_so_values_stay_unfetched()
    {
        var container = new DiContainer();
        container.Bind<IRemoteConfigFetcher>().To<RemoteConfigServiceFetcher>().AsSingle();
        var showAds = container.Instantiate<ShowAdsRC>();
        var updates = 0;
        showAds.onUpdated.On(() => updates++);

        // Fetch leads to no completion signal here, so there is no update and the value keeps its
        // type's zero.
        showAds.Fetch();

        Assert.Equal((false, RemoteConfigOrigin.Default, 0), (showAds.value, showAds.origin, updates));
    }

    /// <summary>
    /// The number 9 is not a defined origin and falls back to Default, as unknown origins must
    /// still be announced.
    /// </summary>
    [Theory]
    [InlineData(ServiceOrigin.Remote, RemoteConfigOrigin.Remote)]
    [InlineData(ServiceOrigin.Cached, RemoteConfigOrigin.Cached)]
    [InlineData(ServiceOrigin.Default, RemoteConfigOrigin.Default)]
    [InlineData((ServiceOrigin)9, RemoteConfigOrigin.Default)]
    public void A_service_completion_is_announced_with_its_origin_mapped(ServiceOrigin service, RemoteConfigOrigin expected)
    {
        var fetcher = new RemoteConfigServiceFetcher();
        var announced = new List<RemoteConfigOrigin>();
        fetcher.onFetchCompleted.On(announced.Add);

        fetcher.OnConfigFetchCompleted(service);

        Assert.Equal([expected], announced);
    }
}

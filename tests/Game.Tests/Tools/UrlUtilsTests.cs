/*
 * Checks URL escaping and the mailto links built from it. The constructor replaces the
 * application's shared URL opener with a recording one, so a test can read the link that SendEmail
 * hands over and nothing is launched. Dispose puts the headless opener back, because that setting
 * is static and outlives the test.
 */
using Engine.Core;
using Engine.Services.Sharing;
using QueltCore.Tools.Utils;

namespace Game.Tests.Tools;

public sealed class UrlUtilsTests : IDisposable
{
    private readonly RecordingUrlOpener _opener = new();
    private readonly LogCapture _log = new();

    public UrlUtilsTests() => Application.UrlOpener = _opener;

    public void Dispose()
    {
        Application.UrlOpener = Application.HeadlessUrlOpener;
        _log.Dispose();
    }

    // text, escaped
    [Theory]
    [InlineData("a b c", "a%20b%20c")]
    [InlineData("1 + 1", "1%20%2B%201")]
    [InlineData("~*", "~%2A")]
    [InlineData("-_.AZaz09", "-_.AZaz09")]
    [InlineData("é€", "%C3%A9%E2%82%AC")]
    [InlineData("a&b=c?d#e/f", "a%26b%3Dc%3Fd%23e%2Ff")]
    [InlineData("", "")]
    public void Escaping_encodes_everything_but_unreserved_characters_in_upper_case(string text, string escaped) =>
        Assert.Equal(escaped, UrlUtils.MyEscapeURL(text));

    // address, subject, body, link opened
    [Theory]
    [InlineData("me@x.org", "Hi there", "é", "mailto:me@x.org?subject=Hi%20there&body=%C3%A9")]
    [InlineData("me@x.org?cc=evil@y.org", "s", "b", "mailto:me%40x.org%3Fcc%3Devil@y.org?subject=s&body=b")]
    [InlineData("a b&body=spam@x.org", "s", "b", "mailto:a%20b%26body%3Dspam@x.org?subject=s&body=b")]
    [InlineData("support", "s&t", "b?c", "mailto:support?subject=s%26t&body=b%3Fc")]
    public void Mail_links_escape_the_address_subject_and_body_and_reach_the_hosts_opener(string email, string subject, string body, string link)
    {
        UrlUtils.SendEmail(email, subject, body);
        Assert.Equal([link], _opener.Opened);
    }

    [Fact]
    public void Without_a_desktop_links_are_recorded_not_launched()
    {
        Application.UrlOpener = Application.HeadlessUrlOpener;
        // The headless opener is shared and may already hold links, so the new one is found by the
        // count taken beforehand.
        var before = Application.HeadlessUrlOpener.Opened.Count;
        UrlUtils.SendEmail("me@x.org", "s", "b");
        Assert.Equal("mailto:me@x.org?subject=s&body=b", Application.HeadlessUrlOpener.Opened[before]);
    }
}

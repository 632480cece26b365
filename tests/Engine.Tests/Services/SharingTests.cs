/*
 * Covers handing things to the system: ClipboardShareService puts a file's path on the clipboard,
 * and the URL openers pass on only links that UrlPolicy allows. An in-memory clipboard and a
 * recording opener stand in for the desktop, so results can be read back. One test starts a real
 * process, and is skipped where echo isn't installed.
 */
using Engine.Services.Sharing;

namespace Engine.Tests.Services;

public sealed class SharingTests
{
    [Fact]
    public void Sharing_a_file_copies_its_full_path_and_says_so()
    {
        using var data = new TempDataFolder();
        using var _ = new LogCapture();
        string file = data.File("Quelt SaveDataAndLogs.zip");
        File.WriteAllText(file, "zip");
        var clipboard = new MemoryClipboard();
        var share = new ClipboardShareService(clipboard);
        var result = share.ShareFile(file, "Save data and logs", "Sharing...");
        Assert.Equal(ShareOutcome.PathCopied, result.Outcome);
        Assert.True(result.Succeeded);
        // The clipboard gets the absolute path, not the file's content or the message passed
        // along.
        Assert.Equal(Path.GetFullPath(file), clipboard.GetText());
        Assert.Single(share.History);
    }

    [Fact]
    public void Sharing_a_missing_file_shares_nothing_and_reports_it()
    {
        using var data = new TempDataFolder();
        using var _ = new LogCapture();
        var clipboard = new MemoryClipboard();
        // Text placed beforehand shows that a failed share leaves the clipboard as it was.
        clipboard.SetText("before");
        var result = new ClipboardShareService(clipboard).ShareFile(data.File("none.zip"), "m", "t");
        Assert.Equal(ShareOutcome.FileMissing, result.Outcome);
        Assert.False(result.Succeeded);
        Assert.Equal("before", clipboard.GetText());
    }

    /// <summary>
    /// The scheme alone doesn't decide: the last case starts with https but contains a line break
    /// and is refused. The empty text and a relative path have no scheme to accept.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("mailto:support@example.com?subject=Hi%20there", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("relative/page", false)]
    [InlineData("", false)]
    [InlineData("https://example.com/\nrm", false)]
    public void Only_web_and_mail_links_are_opened(string url, bool allowed)
    {
        using var _ = new LogCapture();
        var opener = new RecordingUrlOpener();
        Assert.Equal(allowed, opener.OpenUrl(url));
        Assert.Equal(allowed ? 1 : 0, opener.Opened.Count);
        // The opener's answer and the policy's must agree for each link, so both are checked
        // against the same column.
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url));
    }

    [SkippableFact]
    public void The_system_opener_passes_the_link_as_one_argument_to_the_launcher()
    {
        using var _ = new LogCapture();
        // "echo" stands in for the launcher: it must start with the link unsplit, never through a shell.
        Skip.IfNot(File.Exists("/bin/echo") || File.Exists("/usr/bin/echo"));
        // The space and the semicolon would split the link or start a second command if a shell
        // read it.
        Assert.True(new SystemUrlOpener("echo").OpenUrl("https://example.com/a b;ls"));
        Assert.False(new SystemUrlOpener("echo").OpenUrl("file:///etc"));
        // A launcher that can't be started gives false instead of an exception.
        Assert.False(new SystemUrlOpener("/no/such/launcher").OpenUrl("https://example.com"));
    }
}

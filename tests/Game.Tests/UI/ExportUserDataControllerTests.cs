/*
 * Checks the export of saves and logs with real files, and also the help panel and the privacy
 * command. Save writes into a temporary data folder, Export zips that together with the console's
 * log into a temporary cache folder, and the share service passes the archive on through an
 * in-memory clipboard. The cache path and product name are static application settings, so the
 * constructor redirects the first and Dispose puts both back.
 */
using System.IO.Compression;
using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using Engine.Services.Sharing;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings.Modules;
using TestSupport;

namespace Game.Tests.UI;

public sealed class ExportUserDataControllerTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host = new();
    private readonly string _cache = Directory.CreateTempSubdirectory("quelt-cache-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this still captures the path that was
    /// set before the redirect to _cache.
    /// </summary>
    private readonly string _previousCache = Application.TemporaryCachePath;
    private readonly string _previousProduct = Application.ProductName;
    private readonly MemoryClipboard _clipboard = new();

    public ExportUserDataControllerTests() => Application.TemporaryCachePath = _cache;

    /// <summary>
    /// The static settings are restored first, so the cache path no longer points at the folder
    /// when it is deleted.
    /// </summary>
    public void Dispose()
    {
        Application.TemporaryCachePath = _previousCache;
        Application.ProductName = _previousProduct;
        Directory.Delete(_cache, recursive: true);
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Returns fixed text as the log, which the tests expect back as logs.txt in the archive.
    /// </summary>
    private sealed class Console(string logs) : IDebugLogConsole
    {
        public int GetErrorCount() => 0;
        public string GetAllLogs() => logs;
        public void AddCommand(string command, string description, Delegate handler) { }
        public void RemoveCommand(string command) { }
    }

    /// <summary>
    /// The share service is returned even when it is not bound. It writes to the same clipboard
    /// that the controller gets, so an empty clipboard shows that neither of them copied anything.
    /// </summary>
    private (ExportUserDataController controller, ClipboardShareService share) Build(string logs = "the log", bool withShare = true)
    {
        var share = new ClipboardShareService(_clipboard);
        var c = new DiContainer();
        c.Bind<IDebugLogConsole>().FromInstance(new Console(logs));
        if (withShare) c.Bind<IShareService>().FromInstance(share);
        c.Bind<IClipboard>().FromInstance(_clipboard);
        c.Bind<ExportUserDataController>().AsSingle();
        return (c.Resolve<ExportUserDataController>(), share);
    }

    private void Save(string name, string text)
    {
        // Does nothing when the folder exists, so Save can be called repeatedly.
        Directory.CreateDirectory(_data.File("Saves"));
        File.WriteAllText(Path.Combine(_data.File("Saves"), name), text);
    }

    private static Dictionary<string, string> Entries(string archive)
    {
        using var zip = ZipFile.OpenRead(archive);
        // ToDictionary throws on a repeated key, so an archive holding the same entry name twice
        // fails here too.
        return zip.Entries.ToDictionary(e => e.FullName, e => new StreamReader(e.Open()).ReadToEnd());
    }

    [Theory]
    // Save files present before the export (name=text, ';'-separated; "-" for no Saves folder, "" for an empty one).
    [InlineData("-")]
    [InlineData("")]
    [InlineData("a.json=1;b.json=2")]
    public void The_archive_holds_the_save_files_and_the_log_and_is_shared(string saves)
    {
        if (saves != "-") Directory.CreateDirectory(_data.File("Saves"));
        var expected = new Dictionary<string, string> { ["logs.txt"] = "the log" };
        // Both "-" and "" end up as no pairs, leaving only logs.txt expected. "a.json=1;b.json=2"
        // gives two pairs, so three entries.
        foreach (var pair in saves.Replace("-", "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, text) = (pair.Split('=')[0], pair.Split('=')[1]);
            Save(name, text);
            expected[name] = text;
        }
        var (controller, share) = Build();
        var result = controller.Export()!;
        var archive = Path.Combine(_cache, Application.ProductName + " SaveDataAndLogs.zip");
        Assert.Equal(expected, Entries(archive));
        // The outcome is PathCopied because this share service works by putting the archive's path
        // on the clipboard.
        Assert.Equal((ShareOutcome.PathCopied, archive, "Save data and logs", "Sharing..."),
            (result.Outcome, result.FilePath, result.Message, result.Title));
        Assert.Single(share.History);
    }

    [Fact]
    public void A_second_export_replaces_the_archive_and_drops_saves_deleted_since()
    {
        Save("a.json", "old");
        Save("gone.json", "x");
        var (controller, _) = Build();
        controller.Export();
        File.Delete(Path.Combine(_data.File("Saves"), "gone.json"));
        Save("a.json", "new");
        controller.Export();
        // Updating the old archive in place would have kept gone.json; the exact match shows it is
        // built afresh.
        Assert.Equal(new Dictionary<string, string> { ["a.json"] = "new", ["logs.txt"] = "the log" },
            Entries(ExportUserDataController.archivePath));
    }

    [Fact]
    public void Without_a_share_service_nothing_claims_a_share()
    {
        var (controller, _) = Build(withShare: false);
        Assert.Null(controller.Export());
        // The archive is still written; a null result only means that nothing was shared.
        Assert.True(File.Exists(ExportUserDataController.archivePath));
        Assert.Equal("", _clipboard.GetText());
    }

    [Fact]
    public void A_failed_zip_logs_an_error_and_shares_nothing()
    {
        // Created before the export so that it is listening when the error is logged.
        var log = new Game.Tests.Flow.LogLines();
        // A folder where the archive belongs: the zip cannot be moved into place.
        Directory.CreateDirectory(ExportUserDataController.archivePath);
        var (controller, share) = Build();

        Assert.Null(controller.Export());

        Assert.Empty(share.History);
        Assert.Equal("", _clipboard.GetText());
        Assert.Single(log.Of(Engine.Diagnostics.LogType.Error), l => l.StartsWith("[ExportUserDataController] The saves and logs archive could not be made", StringComparison.Ordinal));
    }

    /// <summary>
    /// Slashes in the product name become underscores, so "../evil/x" turns into ".._evil_x" and
    /// adds no folder level. A name of only ".." is replaced by "App", while spaces are kept.
    /// </summary>
    [Theory]
    [InlineData("My Game", "My Game SaveDataAndLogs.zip")]
    [InlineData("../evil/x", ".._evil_x SaveDataAndLogs.zip")]
    [InlineData("..", "App SaveDataAndLogs.zip")]
    public void The_archive_stays_in_the_cache_folder_whatever_the_product_name(string product, string fileName)
    {
        Application.ProductName = product;
        Assert.Equal(Path.Combine(_cache, fileName), ExportUserDataController.archivePath);
    }

    [Fact]
    public void Copy_email_puts_the_support_address_on_the_clipboard()
    {
        var (controller, _) = Build();
        Assert.True(controller.CopyEmail());
        Assert.Equal(ExportUserDataController.DefaultSupportEmail, _clipboard.GetText());
    }

    /// <summary>
    /// An empty link in the settings falls back to the default one, and a filled link is used as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("", UserSettingsGCSModule.DefaultPrivacyPolicyLink)]
    public void The_privacy_command_opens_the_module_link(string link, string opened)
    {
        var opener = new RecordingUrlOpener();
        var command = new QueltPrivacyPolicyCommand
        {
            urlOpener = opener,
            userSettings = new UserSettingsGCSModule { queltPrivacyPolicyLink = link },
        };
        command.OpenPrivacy();
        // The callback throws if it is run, so this call also checks that opening the link does
        // not invoke it.
        command.OpenPrivacy(() => throw new InvalidOperationException("never called"));
        Assert.Equal([opened, opened], opener.Opened);
    }

    [Fact]
    public void The_privacy_command_without_a_bound_opener_uses_the_hosts_and_launches_nothing_headless()
    {
        // The opener is static and may already hold links from other tests, so the count taken
        // here is the index of the first new entry.
        var before = Application.HeadlessUrlOpener.Opened.Count;
        new QueltPrivacyPolicyCommand().OpenPrivacy();
        Assert.Equal(UserSettingsGCSModule.DefaultPrivacyPolicyLink, Application.HeadlessUrlOpener.Opened[before]);
    }

    [Fact]
    public void Help_panel_explains_the_steps_and_its_copy_button_copies_the_support_address()
    {
        var (controller, _) = Build();
        controller.supportEmail = "help@example.org";
        // The address is set before the panel draws, since the drawn text is checked below. The
        // using removes the callback when the test ends.
        using var panel = Engine.Gui.Gui.AddCallback(() => controller.OnDraw(400f, 600f), 0);
        _host.Step(2);
        var list = Engine.Gui.Gui.DrawList;
        Assert.NotNull(list.FindText("Many Thanks!"));
        // Labels wrap to the panel's width, one draw per line.
        Assert.NotNull(list.FindText("Our E-mail:"));
        Assert.NotNull(list.FindText("help@example.org"));
        Assert.NotNull(list.FindText("Share saves and logs"));
        var copy = list.FindText("Copy E-mail")!.Value.Rect;

        // The drawn rectangle measures y from the top of the screen and the click measures it from
        // the bottom, so y is flipped: a centre 100 below the top is clicked at Screen.Height -
        // 100.
        _host.Click(new System.Numerics.Vector2(copy.Center.X, Screen.Height - copy.Center.Y));

        Assert.Equal("help@example.org", _clipboard.GetText());
    }
}

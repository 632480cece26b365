/*
 * Exercises the application-wide settings and notices: how the data folder is resolved, the
 * default values, the quit request and the pause notice. Application is static, so what one test
 * changes stays for the next; Dispose therefore resets the quit request before it releases the log
 * fixture, and handlers added to Quitting or Paused are removed in finally blocks. The precedence
 * tests hand ResolveDataPath a lookup function, so they don't depend on the environment of the
 * machine. Failing handlers are judged by the exception entries they leave in the log collector.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Diagnostics;

namespace Engine.Tests.Core;

public sealed class ApplicationTests : IDisposable
{
    private readonly LogFixture _log = new();

    public void Dispose()
    {
        Application.ResetQuit();
        _log.Dispose();
    }

    /// <summary>
    /// A blank variable counts as unset, and so does an XDG_DATA_HOME that is not an absolute path.
    /// The product name is appended only to the XDG and HOME locations; a given folder or
    /// QUELT_DATA_DIR is used as it stands, so "/d/env" stays "/d/env" while "/x" becomes
    /// "/x/Quelt".
    /// </summary>
    [Theory]
    // given folder, QUELT_DATA_DIR, XDG_DATA_HOME, HOME, expected
    [InlineData("/d/given", "/d/env", "/x", "/h", "/d/given")]
    [InlineData(null, "/d/env", "/x", "/h", "/d/env")]
    [InlineData(null, "  ", "/x", "/h", "/x/Quelt")]
    [InlineData(null, null, "/x", "/h", "/x/Quelt")]
    [InlineData(null, null, "", "/h", "/h/.local/share/Quelt")]
    [InlineData(null, null, "relative/xdg", "/h", "/h/.local/share/Quelt")]
    [InlineData(null, null, null, "/h", "/h/.local/share/Quelt")]
    public void Data_folder_precedence_is_given_folder_then_variable_then_xdg(
        string? given, string? dataDir, string? xdgDataHome, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["QUELT_DATA_DIR"] = dataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };
        Assert.Equal(expected, Application.ResolveDataPath(given, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_folder_is_made_absolute() =>
        Assert.Equal(Path.GetFullPath("rel/data"), Application.ResolveDataPath("rel/data", _ => null));

    /// <summary>
    /// Null means "not given" and falls through to the variables, but a blank string is a caller's
    /// mistake and throws.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_folder_is_rejected(string given) =>
        Assert.Throws<ArgumentException>(() => Application.ResolveDataPath(given, _ => null));

    [Fact]
    public void ConfigureDataPath_creates_the_folder_and_uses_it()
    {
        // Two levels below the fixture's folder, so missing parents have to be created too.
        string folder = Path.Combine(_log.DataPath, "nested", "data");
        Assert.Equal(folder, Application.ConfigureDataPath(folder));
        Assert.True(Directory.Exists(folder));
        Assert.Equal(folder, Application.PersistentDataPath);
    }

    [Fact]
    public void Defaults_describe_the_desktop_build()
    {
        Assert.Equal("1.0.0", Application.Version);
        Assert.Equal("Quelt", Application.ProductName);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(Application.RuntimePlatform.Desktop, Application.Platform);
        Assert.False(Application.IsEditor);
        Assert.False(Application.IsMobileBrowser);
    }

    [Fact]
    public void Quit_raises_Quitting_once_and_logs_failing_handlers()
    {
        int calls = 0;
        // Subscribed ahead of the counting handler: the count reaches 1 only if the exception is
        // caught per handler and the rest still run.
        Action failing = () => throw new InvalidOperationException("handler broke");
        Action counting = () => calls++;
        Application.Quitting += failing;
        Application.Quitting += counting;
        try
        {
            Application.Quit(3);
            // The second request changes nothing: the exit code stays 3 and the handlers are not
            // called again.
            Application.Quit(4);
        }
        finally
        {
            Application.Quitting -= failing;
            Application.Quitting -= counting;
        }

        Assert.True(Application.QuitRequested);
        Assert.Equal(3, Application.ExitCode);
        Assert.Equal(1, calls);
        Assert.Equal("System.InvalidOperationException: handler broke", Log.Collector.GetEntries(LogType.Exception).Single().Message);

        Application.ResetQuit();
        Assert.False(Application.QuitRequested);
    }

    private sealed class PauseListener : Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Writes to the same list as the service handler below, which makes the order between the
        /// two visible.
        /// </summary>
        protected internal override void OnApplicationPause(bool paused) => Seen.Add("component " + paused);
    }

    [Fact]
    public void An_application_pause_reaches_components_first_then_services_and_a_failing_service_does_not_stop_the_others()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var listener = new GameObject("Listener").AddComponent<PauseListener>();
        Action<bool> failing = _ => throw new InvalidOperationException("service broke");
        Action<bool> recording = paused => listener.Seen.Add("service " + paused);
        Application.Paused += failing;
        Application.Paused += recording;
        try
        {
            host.PauseApplication(true);
            host.PauseApplication(false);
        }
        finally
        {
            Application.Paused -= failing;
            Application.Paused -= recording;
        }

        Assert.Equal(["component True", "service True", "component False", "service False"], listener.Seen);
        // The failing service throws once for the pause and once for the resume, so two entries
        // show that it stays subscribed after its first failure.
        Assert.Equal(2, Log.Collector.GetEntries(LogType.Exception).Count());
    }
}

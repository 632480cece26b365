namespace App.Tests;

/// <summary>
/// The start-up compile list in the data folder is only a head start: whatever stands under its name, the App starts
/// and plays, and leaves a list for the next run where it can.
/// </summary>
public sealed class StartupJitProfileTests : IDisposable
{
    private readonly AppScratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Theory]
    // what stands under the list's name in the data folder before the run
    [InlineData("nothing")]
    [InlineData("the last run's list")]
    [InlineData("damaged bytes")]
    [InlineData("a folder")]
    public void The_app_plays_whatever_the_list_is_and_leaves_one_for_the_next_run(string before)
    {
        string folder = _scratch.DataFolder;
        string list = Path.Combine(folder, StartupJitProfile.FileName);
        switch (before)
        {
            case "the last run's list":
                Assert.True(AppProcess.Run(["--headless", "--frames", "3"], folder).ExitCode == 0, "the first run failed");
                break;
            case "damaged bytes":
                File.WriteAllBytes(list, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11))]);
                break;
            case "a folder":
                Directory.CreateDirectory(list);
                break;
        }

        var run = AppProcess.Run(["--headless", "--frames", "3"], folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("[App] Quit after 3 frames.", run.Output);
        if (before != "a folder") Assert.True(new FileInfo(list).Length > 0, $"no list was left for the next run:\n{_scratch.Snapshot()}");
    }
}

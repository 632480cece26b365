namespace App.Tests;

/// <summary>
/// The data folder as the built App meets it: one App at a time on a folder (a second one is refused, and a killed
/// one lets go with its process), and a folder that can't take saves refused at start-up instead of playing unsaved.
/// </summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly AppScratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void A_second_app_on_the_same_folder_is_refused_until_the_first_one_is_killed()
    {
        string folder = _scratch.DataFolder;
        using (var first = AppProcess.Start(["--headless", "--frames", "0"], folder))
        {
            Assert.True(first.WaitForFirstOutput(), "The first App did not start.");

            var second = AppProcess.Run(["--headless", "--frames", "1"], folder);

            Assert.True(second.ExitCode == Program.DataFolderInUseExitCode, second.ToString());
            Assert.True(second.ErrorLines is [var line] && line == $"The data folder '{folder}' is in use by another running Quelt; close that one or give this one another --data-dir.", second.ToString());
            Assert.Equal("", second.Output);
            Assert.DoesNotContain("Quit after 1 frame", File.ReadAllText(Path.Combine(folder, "logs.txt")));

            // Killed, not quit: nothing of the first App runs to release the lock; the system does.
            first.Signal(AppProcess.SigKill);
            first.WaitForExit();
        }

        var third = AppProcess.Run(["--headless", "--frames", "1"], folder);
        Assert.True(third.ExitCode == 0, third.ToString());
        Assert.Contains("[App] Quit after 1 frame.", third.Output);
    }

    [SkippableTheory]
    // data folder ({dir}: the scratch folder), what stands in the way of its saves
    [InlineData("{dir}/saves-blocked", "a file where the saves folder goes")]
    [InlineData("/sys/kernel", "a folder of the system's that nobody may write, root included")]
    public void A_folder_that_cannot_take_saves_is_refused_in_one_line_at_start_up(string dataDir, string why)
    {
        string folder = _scratch.Expand(dataDir);
        if (folder.StartsWith(_scratch.Root, StringComparison.Ordinal))
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "Saves"), "");
        }
        Skip.IfNot(Directory.Exists(folder), $"No {folder} here: {why}.");

        var result = AppProcess.Run(["--headless", "--frames", "1", "--data-dir", folder], _scratch.DataFolder);

        Assert.True(result.ExitCode == AppCommandLine.UsageErrorExitCode, result.ToString());
        Assert.True(result.ErrorLines is [var line] && line.StartsWith($"The data folder '{folder}' can't be written, so nothing would be saved: ", StringComparison.Ordinal),
            $"{why}:\n{result}");
        Assert.Equal("", result.Output);
        Assert.False(File.Exists(Path.Combine(folder, "logs.txt")), "The refused run logged into the folder.");
    }
}

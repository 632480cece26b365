using QueltCore.Content.LevelScene;

namespace App.Tests;

/// <summary>What a run of the built App writes for people to read: its console and its logs.txt, as plain text.</summary>
public sealed class LogOutputTests : IDisposable
{
    private readonly AppScratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void The_console_and_logs_txt_show_the_games_lines_without_rich_text_tags()
    {
        var result = AppProcess.Run(["--headless", "--frames", "5", "--scene", GameSceneBuilder.Name], _scratch.DataFolder);

        Assert.True(result.ExitCode == 0, result.ToString());
        string file = File.ReadAllText(Path.Combine(_scratch.DataFolder, "logs.txt"));
        foreach (var (text, where) in new[] { (result.Output, "console"), (file, "logs.txt") })
        {
            // Two lines the level writes with tags: "Set state: <b>Start</b>" and "<color=#FFE04B>[ManualInterstitial]</color> Start".
            Assert.Contains("[State Machine] Set state: Start", text);
            Assert.Contains("[ManualInterstitial] Start", text);
            Assert.False(text.Contains("<b>") || text.Contains("<color="), $"The {where} shows tags:\n{text}");
        }
    }
}

/*
 * Checks command-line handling from outside the process, by exit code, output, error text and the
 * files a run leaves behind. The table-driven test expands a row's placeholders through the
 * scratch folder, runs the App with the result, then takes one of two paths: exit code 0 is judged
 * by the output, anything else by the error stream. A snapshot taken before the run shows whether
 * the scratch folder was touched. A separate test matches the help text against a list of options.
 */
using System.Text.RegularExpressions;

namespace App.Tests;

/// <summary>The App's options as a user gives them: the built App is started for each line of the table.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly AppScratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// For example, the row with --frames 2 and --data-dir {dir}/given/deeper must exit with 0,
    /// print "[App] Quit after 2 frames." and leave its logs.txt in given/deeper, although the run
    /// is also handed the scratch data folder.
    /// </summary>
    [Theory]
    // arguments ('|' between them; {dir}: scratch folder, {file}: a plain file), exit code,
    // what the App says (good: in its output; refused: its one error line begins so), folder that gets logs.txt ("": nothing may change)
    [InlineData("--headless", 0, "[App] Quit after 60 frames.", "{dir}/data")]
    [InlineData("--headless|--frames|3", 0, "[App] Quit after 3 frames.", "{dir}/data")]
    [InlineData("--headless|--frames|2|--data-dir|{dir}/given/deeper", 0, "[App] Quit after 2 frames.", "{dir}/given/deeper")]
    [InlineData("--data-dir={dir}/eq|--headless|--frames|1", 0, "[App] Quit after 1 frame.", "{dir}/eq")]
    [InlineData("--help", 0, "Usage:", "")]
    [InlineData("-h", 0, "Usage:", "")]
    [InlineData("--version", 0, "1.0.0", "")]
    [InlineData("--bogus", 2, "Unrecognized command or argument '--bogus'.", "")]
    [InlineData("--headless|stray", 2, "Unrecognized command or argument 'stray'.", "")]
    [InlineData("[stray]|--headless", 2, "Unrecognized command or argument '[stray]'.", "")]
    [InlineData("--headless|--frames|abc", 2, "--frames needs a whole number of frames, 0 or more, not 'abc'.", "")]
    [InlineData("--headless|--frames|-1", 2, "--frames needs a whole number of frames, 0 or more, not '-1'.", "")]
    [InlineData("--headless|--frames|1", 0, "[App] Random seed 1.", "{dir}/data")]
    [InlineData("--headless|--frames|1|--seed|-9", 0, "[App] Random seed -9.", "{dir}/data")]
    [InlineData("--headless|--seed|nine", 2, "--seed needs a whole number from -2147483648 to 2147483647, not 'nine'.", "")]
    [InlineData("--headless|--frames|2.5", 2, "--frames needs a whole number of frames, 0 or more, not '2.5'.", "")]
    [InlineData("--headless|--frames", 2, "Required argument missing for option: '--frames'.", "")]
    [InlineData("--headless|--data-dir|{file}", 2, "--data-dir '{file}' is a file, not a folder.", "")]
    [InlineData("--headless|--data-dir|{file}/sub", 2, "--data-dir '{file}/sub' can't be made: '{file}' is a file.", "")]
    [InlineData("--headless|--data-dir|/proc/quelt-data", 2, "The data folder '/proc/quelt-data' can't be made: ", "")]
    [InlineData("--headless|--data-dir|", 2, "--data-dir needs a folder.", "")]
    [InlineData("--screenshot|{file}/shot.png", 2, "--screenshot '{file}/shot.png' can't be written: '{file}' is a file.", "")]
    [InlineData("--screenshot|", 2, "--screenshot needs a file name.", "")]
    [InlineData("--screenshot|{dir}", 2, "--screenshot '{dir}' is a folder, not a file.", "")]
    [InlineData("--headless|--screenshot|{dir}/shot.png", 2, "--screenshot needs a window; drop --headless.", "")]
    [InlineData("--version|--headless", 2, "--version option cannot be combined with other arguments.", "")]
    public void Each_option_is_taken_or_refused_in_one_line(string args, int exitCode, string message, string logFolder)
    {
        // Has to be taken before the App starts, since it is the baseline for rows that may change
        // nothing.
        string before = _scratch.Snapshot();

        var result = AppProcess.Run(_scratch.Args(args), _scratch.DataFolder);

        // Assert.True is used for its message argument: a failure then prints the whole result,
        // not just two differing numbers.
        Assert.True(result.ExitCode == exitCode, result.ToString());
        if (exitCode == 0)
        {
            Assert.Contains(_scratch.Expand(message), result.Output);
            Assert.True(result.Error.Length == 0, result.ToString());
        }
        else
        {
            // Matching the start is enough because some messages go on with a reason the row
            // leaves open, such as the /proc row, which ends at "can't be made: ". The count still
            // holds a refusal to a single line.
            Assert.True(result.ErrorLines.Length == 1 && result.ErrorLines[0].StartsWith(_scratch.Expand(message), StringComparison.Ordinal), result.ToString());
            Assert.True(result.Output.Length == 0, result.ToString());
        }
        // An empty folder name covers the refused rows and also --help and --version, which
        // succeed without leaving a trace. For the others a missing logs.txt fails the test too,
        // because ReadAllText throws.
        if (logFolder.Length == 0) Assert.Equal(before, _scratch.Snapshot());
        else Assert.Contains("[App] Quit after", File.ReadAllText(Path.Combine(_scratch.Expand(logFolder), "logs.txt")));
    }

    [Fact]
    public void Help_lists_every_option_with_what_it_does()
    {
        var result = AppProcess.Run(["--help"], _scratch.DataFolder);

        Assert.Equal(0, result.ExitCode);
        // The pattern wants a line that starts with blanks, may carry aliases such as "-h, ", then
        // has the option as written, two or more blanks and some text. Multiline lets ^ match at
        // any line start.
        foreach (string option in new[] { "--headless", "--frames <N>", "--data-dir <DIR>", "--screenshot <FILE>", "--seed <N>", "--help", "--version" })
            Assert.Matches(new Regex($@"^\s+(\S+, )*{Regex.Escape(option)}\s{{2,}}\S", RegexOptions.Multiline), result.Output);
    }
}

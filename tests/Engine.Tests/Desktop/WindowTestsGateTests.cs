namespace Engine.Tests.Desktop;

/// <summary>The gate of the window tests, on a machine with no X server: the skip says what is missing and how to mend it.</summary>
public sealed class WindowTestsGateTests
{
    [SkippableFact]
    public void Without_a_display_window_tests_skip_naming_the_missing_DISPLAY_and_the_fix()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux needs an X display.");
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Assert.False(WindowTests.CanOpen(out var reason));
            Assert.Contains("DISPLAY is not set", reason);
            Assert.Contains("Xvfb", reason);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", before);
        }
    }
}

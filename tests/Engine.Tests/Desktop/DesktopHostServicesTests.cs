/*
 * Checks which services are in place while a DesktopHost is open and which remain after it closes.
 * Each test opens a small window in a using block, checks the installed type inside it, and then
 * looks again once the block has disposed the host.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Services.Sharing;

namespace Engine.Tests.Desktop;

/// <summary>What the desktop host installs for its life and hands back when it closes.</summary>
public sealed class DesktopHostServicesTests
{
    [SkippableFact]
    public void The_desktop_host_opens_links_with_the_system_while_it_runs_and_hands_back_the_headless_opener()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using (var host = new DesktopHost(64, 64, "links"))
            Assert.IsType<SystemUrlOpener>(Application.UrlOpener);
        Assert.Same(Application.HeadlessUrlOpener, Application.UrlOpener);
    }

    [SkippableFact]
    public void A_headless_host_after_a_closed_window_plays_silently_not_through_the_closed_device()
    {
        Skip.IfNot(WindowTests.CanOpen(out var why), why);
        using (var host = new DesktopHost(64, 64, "audio"))
            Assert.IsType<RaylibAudioBackend>(AudioSystem.Backend);
        // Started after the window has gone, so its backend must be its own silent one and not a
        // leftover from the desktop host.
        using var headless = new HeadlessHost();
        Assert.IsType<SilentAudioBackend>(AudioSystem.Current.ActiveBackend);
    }
}

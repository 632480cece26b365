/*
 * Opens and closes a DesktopHost to check that Application.UrlOpener is the system opener in
 * between and the very same headless instance afterwards.
 */
using Engine.Core;
using Engine.Desktop;
using Engine.Services.Sharing;

namespace Engine.Tests.Desktop;

public sealed class DesktopUrlOpenerTests
{
    [SkippableFact]
    public void The_desktop_host_opens_links_with_the_system_while_it_runs_and_hands_back_the_headless_opener()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(out var why), why);
        using (var host = new DesktopHost(64, 64, "links"))
            Assert.IsType<SystemUrlOpener>(Application.UrlOpener);
        Assert.Same(Application.HeadlessUrlOpener, Application.UrlOpener);
    }
}

using Engine.Desktop;
using Engine.Hosting;

namespace Game.Tests.Scene;

/// <summary>
/// The host a scripted player plays on: headless on the given data folder, or a real window of the App's default
/// size stepped with the same fixed deltas (its frame clock, so the game's delays take frames there too). The
/// window's own input is never read: the scripted finger is the only one. Disposing stops the host.
/// </summary>
internal sealed class PlayHost : IDisposable
{
    private readonly HeadlessHost? _headless;
    private readonly DesktopHost? _desktop;

    public PlayHost(bool window, string title, string dataPath, int seed)
    {
        if (window)
        {
            _desktop = new DesktopHost(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, title, seed);
            _desktop.UseFrameClock();
        }
        else _headless = new HeadlessHost(dataPath: dataPath, seed: seed);
    }

    /// <summary>The window host when playing in a real window, else none.</summary>
    public DesktopHost? Window => _desktop;

    public void Step(float seconds)
    {
        if (_headless is not null) _headless.Step(1, seconds);
        else _desktop!.Loop.Frame(seconds);
    }

    public void Dispose()
    {
        _headless?.Dispose();
        _desktop?.Dispose();
    }
}

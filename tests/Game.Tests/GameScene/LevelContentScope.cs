using Game.Tests.Scene;
using QueltCore.Content.LevelScene;

namespace Game.Tests.GameScene;

/// <summary>
/// The level scene's content registered as the App registers it (one content set for the process), with the shared
/// settings the scene reads put back as shipped for the scope's length; disposing takes the level's screens away
/// again, so tests that register screens of their own get theirs.
/// </summary>
internal sealed class LevelContentScope : IDisposable
{
    private readonly ShippedSettings _settings = new();

    public LevelContentScope()
    {
        _settings.Apply();
        GameSceneBuilder.Register();
    }

    public void Dispose()
    {
        _settings.Restore();
        ShippedSettings.UnregisterLevelScreens();
    }
}

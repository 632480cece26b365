using Engine.Core;
using Engine.Diagnostics;
using Engine.Services.Analytics;
using Engine.Services.Publisher;

namespace GameCore.GameScene.Spine;

/// <summary>
/// The first scene's start-up: waits for the publisher SDK to report ready, then loads the scene with build
/// index 1 (the menu). Without an SDK given it starts its own over a new analytics sink. A build with no second
/// scene logs an error and stays.
/// </summary>
public class Bootstrapper : Behaviour
{
    public const int NextSceneIndex = 1;

    public PublisherSdk? _sdk;

    protected override void Awake()
    {
        _sdk ??= new PublisherSdk(new AnalyticsSink());
        _sdk.AddReadyListener(OnReady);
        _sdk.Initialize();
    }

    private void OnReady()
    {
        if (SceneManager.SceneCountInBuildSettings <= NextSceneIndex)
        {
            Log.Error($"[Bootstrapper] No scene at build index {NextSceneIndex} to load.");
            return;
        }
        SceneManager.LoadScene(NextSceneIndex);
    }
}

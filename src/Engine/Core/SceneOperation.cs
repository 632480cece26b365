namespace Engine.Core;

/// <summary>An asynchronous scene load or unload; <see cref="Scene"/> is set once it is done.</summary>
public sealed class SceneOperation : AsyncOperation
{
    internal SceneOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public Scene? Scene { get; internal set; }

    /// <summary>When false, a load stops at 0.9 progress until set to true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal new void SetProgress(float p) => base.SetProgress(p);

    internal new void Complete() => base.Complete();
}

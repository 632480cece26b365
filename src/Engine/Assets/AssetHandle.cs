using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// The handle of an asynchronous load. It finishes on a later frame (progress is reported every frame before that),
/// then holds <see cref="Result"/> and <see cref="Status"/>. It stays valid until released; a second release is
/// harmless (it logs a warning). Yield it in a routine or await it.
/// </summary>
public class AssetHandle : AsyncOperation
{
    internal AssetHandle(object key) => Key = key;

    public object Key { get; }

    public AssetStatus Status { get; internal set; }

    public bool IsValid { get; internal set; } = true;

    public float PercentComplete => Progress;

    public Exception? OperationException { get; internal set; }

    public object? ResultObject { get; internal set; }

    internal Func<object?>? Work;
    internal int FramesLeft;
    internal DownloadStatus Download;

    public DownloadStatus GetDownloadStatus() => Download;

    internal new void SetProgress(float p) => base.SetProgress(p);

    internal void Finish(object? result, Exception? error)
    {
        ResultObject = result;
        OperationException = error;
        Status = error is null ? AssetStatus.Succeeded : AssetStatus.Failed;
        Complete();
    }
}

/// <summary>A typed load handle.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    internal AssetHandle(object key) : base(key) { }

    public T? Result => ResultObject is T t ? t : default;

    public new System.Runtime.CompilerServices.TaskAwaiter<T?> GetAwaiter() => AsTask().GetAwaiter();

    public async Task<T?> AsTask()
    {
        await Task;
        return Result;
    }
}

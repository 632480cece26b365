using Engine.Core;
using R3;

namespace Engine.Reactive;

/// <summary>Ties streams and subscriptions to the lifetime of engine objects.</summary>
public static class EngineObservableExtensions
{
    /// <summary>Fires once and completes when the object is destroyed (at once if it already is).</summary>
    public static Observable<Unit> OnDestroyAsObservable(this GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return Observable.Create<Unit, GameObject>(gameObject, static (observer, go) =>
        {
            if (!go)
            {
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
                return Disposable.Empty;
            }
            void Handler(GameObject _)
            {
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
            }
            go.Destroyed += Handler;
            return Disposable.Create(() => go.Destroyed -= Handler);
        });
    }

    /// <summary>The stream ends when the object is destroyed.</summary>
    public static Observable<T> TakeUntilDestroyed<T>(this Observable<T> source, GameObject gameObject)
        => source.TakeUntil(gameObject.OnDestroyAsObservable());

    /// <summary>The stream ends when the component's object is destroyed.</summary>
    public static Observable<T> TakeUntilDestroyed<T>(this Observable<T> source, Component component)
        => source.TakeUntil(component.GameObject.OnDestroyAsObservable());

    /// <summary>Disposes the subscription when the object is destroyed.</summary>
    public static T AddTo<T>(this T disposable, GameObject gameObject) where T : IDisposable
    {
        if (!gameObject)
        {
            disposable.Dispose();
            return disposable;
        }
        gameObject.Destroyed += _ => disposable.Dispose();
        return disposable;
    }

    public static T AddTo<T>(this T disposable, Component component) where T : IDisposable => disposable.AddTo(component.GameObject);
}

using Engine.Core;
using Engine.Reactive;
using R3;

namespace GameCore.GameScene.Misc;

/// <summary>
/// Hides its own object whenever any watched object becomes active. It subscribes when created and disposes the
/// subscriptions with itself, so a destroyed component never deactivates its object again (watched objects may
/// outlive it).
/// </summary>
public class DeactivateWhenAnyActive : Behaviour
{
    public List<GameObject> _objects = new();

    private readonly CompositeDisposable _subscriptions = new();

    protected override void Awake()
    {
        foreach (var watched in _objects)
            if (watched) watched.OnEnableAsObservable().Subscribe(this, static (_, self) => self.GameObject.SetActive(false)).AddTo(_subscriptions);
    }

    protected override void OnDestroy() => _subscriptions.Dispose();
}

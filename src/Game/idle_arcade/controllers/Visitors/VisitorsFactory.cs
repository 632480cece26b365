using Engine.Core;
using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Signals;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>
/// Makes the visitors of one visitors context from templates, with injection, under that context's own "Visitors"
/// object, and takes a dropped visitor back under it, keeping its world position. It never destroys visitors.
/// </summary>
public class VisitorsFactory : IFactory<VisitorCharacterView, VisitorCharacterView>
{
    [Inject] private DiContainer _container = null!;
    [Inject] public SignalHub hub { get; private set; } = null!;

    public Transform parent { get; private set; } = null!;

    [Inject]
    public void Construct()
    {
        parent = new GameObject("Visitors").Transform;
        hub.Get<IASgnl.VisitorSignals.Drop>().On(visitor => visitor.view.Transform.SetParent(parent, true));
    }

    public VisitorCharacterView Create(VisitorCharacterView template) =>
        _container.InstantiatePrefabForComponent<VisitorCharacterView>(template.GameObject, parent);
}

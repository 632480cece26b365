namespace QueltSDK.Modules.IdleArcade.Components.Characters;

/// <summary>
/// A character that uses interact items and carries products or visitors. Its switches tell the interaction
/// controller when to allow use and tell the carriers what to drop when another activity starts.
/// </summary>
public abstract class InteractorCharacterView : CharacterView
{
    public bool _denyInteractionIfNotMovedAfterStart = true;
    public float _minMoveOffsetToAllowInteraction = 0.25f;
    public bool _dropProductsOnPaying;
    public bool _dropVisitorsOnPaying;
    public bool _dropProductsOnCollectingVisitors;
    public bool _dropVisitorsOnCollectingProducts;

    public bool dropProductsOnPaying => _dropProductsOnPaying;
    public bool dropVisitorsOnPaying => _dropVisitorsOnPaying;
    public bool dropProductsOnCollectingVisitors => _dropProductsOnCollectingVisitors;
    public bool dropVisitorsOnCollectingProducts => _dropVisitorsOnCollectingProducts;
    public float minMoveOffsetToAllowInteraction => _minMoveOffsetToAllowInteraction;

    public bool IsDenyInteractionIfNotMovedAfterStart() => _denyInteractionIfNotMovedAfterStart;
}

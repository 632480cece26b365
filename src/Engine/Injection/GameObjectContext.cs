using Engine.Core;

namespace Engine.Injection;

/// <summary>
/// A sub-context for one object and its children (a room, a character, a pooled enemy). It runs when its parent
/// context injects it, with the parent's container as parent, and injects its own subtree.
/// </summary>
public sealed class GameObjectContext : Context
{
    [Inject]
    internal void Construct(DiContainer parent)
    {
        if (!IsInstalled) Install(parent);
    }

    protected override IReadOnlyList<GameObject> Roots() => [GameObject];
}

using Engine.Mathematics;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Tiny;

/// <summary>Moves each child, in the order they had, to a random sibling position.</summary>
public class RandomizeChildrenOrder : TinyBehaviourArrange
{
    protected override void ValidateInternal(bool animate)
    {
        var snapshot = Transform.GetAllChildren();
        int n = snapshot.Count;
        foreach (var child in snapshot)
            child.SetSiblingIndex(Rand.Range(0, n));
    }
}

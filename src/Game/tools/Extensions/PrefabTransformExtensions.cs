using Engine.Core;

namespace QueltCore.Tools.Extensions;

public static class PrefabTransformExtensions
{
    /// <summary>Reverting prefab overrides is an authoring-time job; the running game has nothing to revert.</summary>
    public static bool RevertAllAddedChildren(this Transform transform) => false;
}

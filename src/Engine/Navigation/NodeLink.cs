namespace Engine.Navigation;

/// <summary>A one-way extra connection from a node to <see cref="Target"/>, costing <see cref="Cost"/> (1000 per world unit).</summary>
public readonly record struct NodeLink(PathNode Target, uint Cost);

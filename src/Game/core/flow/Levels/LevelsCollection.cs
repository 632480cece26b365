using Engine.Assets;
using Engine.Core;

namespace QueltCore.Game.Levels;

/// <summary>A data asset: the ordered references to level prefabs.</summary>
public abstract class LevelsCollection : EngineObject
{
    private string? _name;

    public override string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }

    public abstract List<AssetReference> levelsRef { get; }
}

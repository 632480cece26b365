using Engine.Core;

namespace QueltCore.Game.DataConfigs;

/// <summary>
/// A designer-edited data asset describing one thing of the game. Any number of assets of one class may exist;
/// they reach code through references held by settings, scenes and other configs, never by name.
/// The constructor sets the values of a freshly created asset.
/// </summary>
public abstract class DataConfig : EngineObject
{
    public override string Name { get; set; } = "";
}

using Engine.Core;

namespace GameCore.GameScene.Extraction;

/// <summary>The extraction ship on the planet; the pointers lead the character to where it stands.</summary>
public class ExtractorUnitView : Behaviour;

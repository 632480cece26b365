using Engine.Injection;
using GameCore.GameScene.Extraction;

namespace GameCore.GameScene.Factories;

/// <summary>Makes a new extractor, each from its own sub-container.</summary>
public class ExtractorFactory : PlaceholderFactory<ExtractorUnitView>;

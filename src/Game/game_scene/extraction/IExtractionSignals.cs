using QueltSignals;

namespace GameCore.GameScene.Extraction;

/// <summary>The extraction's announcements: its start with the landed extractor, and its failure or success.</summary>
public interface IExtractionSignals
{
    TheSignal<ExtractorUnitView> OnStartExtraction { get; }

    TheSignal OnExtractionFailed { get; }

    TheSignal OnExtractionSucces { get; }
}

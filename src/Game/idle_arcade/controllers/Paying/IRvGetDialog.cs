using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Controllers.Paying;

/// <summary>The rewarded-video offer dialog a pay section opens instead of taking currency.</summary>
public interface IRvGetDialog
{
    string placementName { get; set; }

    TheSignal onSuccess { get; }

    TheSignal onCancel { get; }

    void Show();

    void Hide(float duration);
}

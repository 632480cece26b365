using System.Numerics;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.UI.Dialogs;

/// <summary>What the rewarded-video dialogs use of an offer panel: its set-up, bottom label, refusal delay, continue button and two clicks.</summary>
public interface IRvOfferPanel
{
    TheSignal onRvClick { get; }

    TheSignal onNoThanksClick { get; }

    float noThanksDelay { set; }

    /// <summary>World position of the continue (watch) button, where reward flights start.</summary>
    Vector3 continueButtonPosition { get; }

    void Init(bool hideControls);

    void SetBottomLabel(string text);
}

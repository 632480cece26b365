using QueltSignals;

namespace QueltCore.Game.API;

/// <summary>
/// The rewarded-video offer block an offer dialog holds: the owner wires the video and no-thanks clicks and turns
/// the video button back on when no video paid out. The panel itself never runs a video.
/// </summary>
public interface IRVOffer
{
    TheSignal onRvClick { get; }
    TheSignal onNoThanksClick { get; }
    void Init(bool hideControls);
    void SetInteractableRVButton(bool value);
}

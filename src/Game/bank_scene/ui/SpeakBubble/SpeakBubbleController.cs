using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using GameCore.GameScene.UI.SpeakBubble;
using QueltCore.Game.Controllers;
using QueltCore.Game.Enums;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace GameCore.GameScene.Controllers.SceneContext;

/// <summary>
/// Makes speak bubbles over scene objects and offers waits for a timed routine: a bubble is spawned through the
/// pop-ups controller, follows its target with a world offset (every late update) and types its line in <see cref="WriteDuration"/>
/// seconds; a wait ends when the player continues and then hides the bubble. A bubble type missing from the
/// pop-ups catalogue is logged and gives none (a wait on it ends at once). The scene lists a
/// <see cref="SpeakBubblePopUpView"/> template in its pop-ups catalogue. Main thread only.
/// </summary>
public class SpeakBubbleController : InSceneController
{
    public const float WriteDuration = 1f;

    [Inject] public PopUpsController popUpsController = null!;

    /// <summary>The bubble of the running target wait, or none.</summary>
    public SpeakBubblePopUpView? currentBubblePopUp { get; private set; }

    public SpeakBubblePopUpView? CreateBubble(Transform target, string text, Vector3 offset, PopUpContainerType containerType = PopUpContainerType.UnderMenu,
        string? popUpId = null)
    {
        var popUp = popUpsController.Spawn<SpeakBubblePopUpView>(containerType, popUpId);
        if (!popUp)
        {
            Log.Error($"[SpeakBubbleController] No speak bubble \"{popUpId}\" in the pop-ups catalogue: add a SpeakBubblePopUpView template.");
            return null;
        }
        var converter = popUp!.worldSpaceConverter;
        // Every late update, after the speaker moved; the offset first, as setting the target places the bubble.
        converter.updateMethod = UpdateMethod.LateUpdate;
        converter.offsetWorld = offset;
        converter.followWorldObject = target;
        popUp.SetText(text, WriteDuration);
        return popUp;
    }

    /// <summary>Waits for the player to continue <paramref name="popUp"/>, then hides it.</summary>
    public IEnumerator WaitForBubble(SpeakBubblePopUpView? popUp)
    {
        if (!popUp) yield break;
        var continued = false;
        popUp!.onContinue.Once(() => continued = true);
        while (!continued) yield return null;
        popUp.Hide();
    }

    /// <summary>Shows <paramref name="text"/> over <paramref name="target"/>, waits for the player to continue, then hides it.</summary>
    public IEnumerator WaitForBubble(Transform target, string text, Vector3 offset, PopUpContainerType containerType = PopUpContainerType.UnderMenu,
        Action<SpeakBubblePopUpView>? bubbleCreateCallback = null, string? popUpId = null)
    {
        var popUp = CreateBubble(target, text, offset, containerType, popUpId);
        currentBubblePopUp = popUp;
        if (popUp) bubbleCreateCallback?.Invoke(popUp!);
        yield return WaitForBubble(popUp);
        if (ReferenceEquals(currentBubblePopUp, popUp)) currentBubblePopUp = null;
    }
}

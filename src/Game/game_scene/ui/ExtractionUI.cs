using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Extraction;
using QueltCore.Game.Core;

namespace GameCore.GameScene.UI;

/// <summary>
/// The extraction countdown: appears when the extraction starts and counts the extractor's time down by one second
/// per game second to 00:00; it stops and shrinks away when the extraction succeeds or fails. The time left is the
/// extraction time less the whole game seconds passed since the start, measured each frame, so the text never
/// drifts behind the extraction's own timer (waits of one second each would lose up to a frame per second).
/// A failure is the countdown running out, so it shows 00:00 before the timer shrinks: the extraction's timer may end
/// in the frame before this one's pass would have shown it.
/// </summary>
public class ExtractionUI : InjCoreBehaviour
{
    public Transform _timerContainer = null!;
    public Text _timerText = null!;

    [Inject] private ExtractionController _extractorController = null!;
    [Inject] private ExtractorData _data = null!;

    private Coroutine? _routine;

    public override void Construct()
    {
        _extractorController.OnStartExtraction.Once(StartExtraction);
        _extractorController.OnExtractionSucces.Once(HideTimer);
        _extractorController.OnExtractionFailed.Once(CountdownRanOut);
        _timerContainer.GameObject.SetActive(false);
    }

    public void StartExtraction(ExtractorUnitView _)
    {
        _timerContainer.GameObject.SetActive(true);
        _timerContainer.TweenScale(1f, 0.15f).SetEase(Ease.OutBack).SetLink(GameObject);
        _routine = StartCoroutine(_Countdown());
    }

    public void HideTimer()
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        _timerContainer.KillTweens();
        _timerContainer.TweenScale(0f, 0.3f).SetEase(Ease.InBack).SetLink(GameObject).OnComplete(() => _timerContainer.GameObject.SetActive(false));
    }

    /// <summary>The extraction failed, which only its countdown running out does: 00:00, then the timer goes.</summary>
    public void CountdownRanOut()
    {
        _timerText.Value = ExtractionCountdown.Format(0f);
        HideTimer();
    }

    private IEnumerator _Countdown()
    {
        float total = _data.ExtractioinTime, elapsed = 0f, shown = float.NaN;
        while (true)
        {
            // A small tolerance keeps float sums of frame deltas from showing a second late.
            float left = total - MathF.Floor(elapsed + 1e-3f);
            if (left != shown)
            {
                shown = left;
                _timerText.Value = ExtractionCountdown.Format(left);
            }
            if (left <= 0f) yield break;
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }
}

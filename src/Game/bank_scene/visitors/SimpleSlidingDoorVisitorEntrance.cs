using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace GameCore.GameScene.Components.VisitorEntrances;

/// <summary>
/// An entrance whose doors slide between two local positions (0.4 s, out-quad, each way). A new slide first stops the
/// running one; the completion comes with the last door's arrival (at once without doors). The scene sets
/// <see cref="_doors"/>.
/// </summary>
public class SimpleSlidingDoorVisitorEntrance : VisitorEntrance
{
    [Serializable]
    public class Door
    {
        public Transform trs = null!;
        public Vector3 openPosition;
        public Vector3 closedPosition;
    }

    public List<Door> _doors = [];
    public float _openDuration = 0.4f;
    public Ease _openEase = Ease.OutQuad;
    public float _closeDuration = 0.4f;
    public Ease _closeEase = Ease.OutQuad;

    protected override void OpenInternal(Action onComplete) => Slide(true, _openDuration, _openEase, onComplete);

    protected override void CloseInternal(Action onComplete) => Slide(false, _closeDuration, _closeEase, onComplete);

    private void Slide(bool open, float duration, Ease ease, Action onComplete)
    {
        Tween.Kill(this);
        if (_doors.Count == 0)
        {
            onComplete();
            return;
        }
        for (var i = 0; i < _doors.Count; i++)
        {
            var door = _doors[i];
            var tween = door.trs.TweenLocalMove(open ? door.openPosition : door.closedPosition, duration).SetEase(ease).SetId(this).SetLink(GameObject);
            if (i == _doors.Count - 1) tween.OnComplete(onComplete);
        }
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Events;
using Engine.Injection;

namespace QueltCore.Game.Tools.EventCatcherService;

/// <summary>
/// Measures how fast the finger moves on the event catcher and hands that speed to its listeners while the finger
/// is down; after release each listener's speed coasts, slowing by its drag, until it falls to its stop speed.
/// Speeds are canvas units per second divided by 100. While the game is paused (game-time delta 0) nothing is
/// measured or coasted; the last position still follows the finger, so a move made during the pause is not
/// replayed as a burst when the game resumes.
/// </summary>
public class SwipeEventCatcher : ITickable
{
    public delegate void SwipeAction(Vector2 speed);

    public sealed class SwipeListener
    {
        public Vector2 speed;
        public float drag;
        public float stopSpeed;
        public SwipeAction callback = null!;
    }

    [Inject] public EventCatcher eventCatcher = null!;

    public bool isPressed;
    public float pressTime = -1f;
    public Vector2 swipeDistance;
    public Vector2 swipeSpeed;

    private PointerEventData? _data;
    private Vector2 _lastPosition;
    private List<SwipeListener> _swipeListeners = new();

    public IReadOnlyList<SwipeListener> listeners => _swipeListeners;

    [Inject]
    public virtual void Construct()
    {
        _swipeListeners = new List<SwipeListener>();
        eventCatcher.onDown.On(OnDown);
        eventCatcher.onUp.On(OnUp);
    }

    public void AddListener(SwipeAction callback, float drag, float stopSpeed)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _swipeListeners.Add(new SwipeListener { callback = callback, drag = drag, stopSpeed = stopSpeed });
    }

    /// <summary>Removes the first listener registered with <paramref name="callback"/>.</summary>
    public void RemoveListener(SwipeAction callback)
    {
        for (int i = 0; i < _swipeListeners.Count; i++)
        {
            if (!Equals(_swipeListeners[i].callback, callback)) continue;
            _swipeListeners.RemoveAt(i);
            return;
        }
    }

    /// <summary>Sets every listener's speed and calls it, newest listener first.</summary>
    public void Dispatch(Vector2 speed)
    {
        for (int i = _swipeListeners.Count - 1; i >= 0; i--)
        {
            var listener = _swipeListeners[i];
            listener.speed = speed;
            listener.callback(speed);
        }
    }

    public void Tick()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            if (_data is not null) _lastPosition = _data.Position;
            return;
        }

        if (_data is not null)
        {
            var position = _data.Position;
            var delta = (position - _lastPosition) * (eventCatcher.width / Screen.Width);
            swipeDistance = delta;
            _lastPosition = position;
            swipeSpeed = delta / dt / 100f;
            if (swipeDistance != Vector2.Zero) Dispatch(swipeSpeed);
            if (isPressed) return;
            _data = null;
        }
        else if (isPressed)
        {
            return;
        }

        Coast(dt);
    }

    private void Coast(float dt)
    {
        for (int i = 0; i < _swipeListeners.Count; i++)
        {
            var listener = _swipeListeners[i];
            if (listener.speed == Vector2.Zero) continue;
            float factor = Math.Clamp(1f - dt * listener.drag, 0f, 1f);
            var speed = listener.speed * factor;
            if (MathF.Abs(speed.X) <= listener.stopSpeed) speed.X = 0f;
            if (MathF.Abs(speed.Y) <= listener.stopSpeed) speed.Y = 0f;
            listener.speed = speed;
            listener.callback(speed);
        }
    }

    private void OnDown(PointerEventData data)
    {
        if (_swipeListeners.Count == 0) return;
        isPressed = true;
        pressTime = Time.ScaledTime;
        _data = data;
        _lastPosition = data.Position;
        Dispatch(Vector2.Zero);
    }

    private void OnUp(PointerEventData data) => isPressed = false;
}

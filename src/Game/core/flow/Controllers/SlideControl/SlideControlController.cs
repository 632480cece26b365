using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Reactive;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Settings;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Plugins.Tools.QueltTools.Enums;
using QueltCore.Tools.Extensions;
using R3;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Turns finger slides along one axis into a per-frame <see cref="delta"/> and an accumulated <see cref="offset"/>
/// (viewport units), with the sensitivity curve and clamp of its <see cref="settings"/> entry, which the user sets
/// before <see cref="Start"/>. Steps run in the chosen phase from <see cref="Start"/> until <see cref="Stop"/>
/// (the step stream and both pointer subscriptions end at their next event) or until the level object is
/// destroyed. Without a finger, <see cref="delta"/> decays towards zero and <see cref="offset"/> stays.
/// </summary>
public class SlideControlController : ControllerInternal
{
    public const string SettingsMissingMessage = "Settings can't be null. Assign before call Start.";

    [Inject] public EventCatcher eventCatcher = null!;
    [Inject] public MainCameraRef mainCameraRef = null!;

    private PointerEventData? _pointer;
    private Vector2 _last;
    private IDisposable? _steps;

    public bool started { get; private set; }
    public float offset { get; private set; }
    public float delta { get; private set; }
    public UpdateMethod updateMethod { get; private set; }
    public SlideControlSettings.Settings? settings { get; set; }
    public Axis2D axis { get; set; } = Axis2D.X;

    public void Start(UpdateMethod method)
    {
        if (settings is null) throw new InvalidOperationException(SettingsMissingMessage);
        updateMethod = method;
        started = true;
        _pointer = null;
        _last = Vector2.Zero;
        if (eventCatcher.GetPointer(0) is { } held) Press(held);
        eventCatcher.onDown.On(Press).OffWhen(() => !started, false);
        eventCatcher.onUp.On(Lift).OffWhen(() => !started, false);

        _steps?.Dispose();
        var frames = Observable.EveryUpdate(Provider(method)).TakeWhile(_ => started);
        if (level) frames = frames.TakeUntilDestroyed(level!.GameObject);
        _steps = frames.Subscribe(_ => Step());
    }

    public void Stop() => started = false;

    /// <summary>The difference of two positions along <see cref="axis"/>: x for X, y otherwise.</summary>
    public float CalcDeltaAxis(Vector3 current, Vector3 last) => axis == Axis2D.X ? current.X - last.X : current.Y - last.Y;

    public override void Dispose()
    {
        started = false;
        _steps?.Dispose();
        base.Dispose();
    }

    private static EngineFrameProvider Provider(UpdateMethod method)
    {
        switch (method)
        {
            case UpdateMethod.Update: return EngineFrameProvider.Update;
            case UpdateMethod.LateUpdate: return EngineFrameProvider.LateUpdate;
            case UpdateMethod.FixedUpdate: return EngineFrameProvider.FixedUpdate;
            default:
                Log.Error("Can't be used here. Default selected.");
                return EngineFrameProvider.Update;
        }
    }

    private void Press(PointerEventData data)
    {
        _pointer = data;
        _last = Viewport(data.Position);
    }

    private void Lift(PointerEventData data) => _pointer = null;

    private Vector2 Viewport(Vector2 screen)
    {
        var v = mainCameraRef.camera.ScreenToViewportPoint(new Vector3(screen, 0f));
        return new Vector2(v.X, v.Y);
    }

    private void Step()
    {
        if (_pointer is null)
        {
            float t = Math.Clamp(Time.SmoothDeltaTime * 10f, 0f, 1f);
            delta += (0f - delta) * t;
            return;
        }
        var s = settings!;
        var v = Viewport(_pointer.Position);
        float raw = CalcDeltaAxis(new Vector3(v, 0f), new Vector3(_last, 0f));
        float f = MathF.Abs(raw).Remap(s.sensitivityDeltaInput, s.sensitivityDeltaOutput);
        delta = raw * f;
        _last = v;
        offset += delta;
        if (s.clampOffset) offset = Mathf.Clamp(offset, s.offsetMinMax.X, s.offsetMinMax.Y);
    }
}

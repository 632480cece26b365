using System.Numerics;
using Engine.Cameras;
using Engine.Gui;
using Engine.Injection;
using Engine.Mathematics;
using QueltCore.Game.API;
using QueltCore.Game.Core;
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// Live tuning of a virtual camera from the cheat panel, remembered per camera (save domain "VCamSettings" + the
/// object's name): its tilt (x, 0..60) and turn (y, −60..60) and the framing's distance (8..30), each option set on
/// the scene object. The stored values are put on the camera when it is injected and written when the panel closes.
/// Angles are edited as signed degrees (−180..180), so a camera turned to 350° reads −10° and is left where it is;
/// the camera is only moved when a slider or button changes a value, never by opening the panel. Drawn late
/// (priority −1000), and no longer once the component is destroyed. Does nothing without a cheat panel.
/// </summary>
public class VirtualCameraCheats : InjCoreBehaviour
{
    public const int DrawPriority = -1000;
    public const string DomainPrefix = "VCamSettings";

    public bool _addRotationToCheatPanel = true;
    public bool _addDistanceToCheatPanel = true;

    private VirtualCamera? _virtualCamera;
    private FramingBody? _framing;
    private TheSaveProperty<Vector3>? _rotationSaveProperty;
    private TheSaveProperty<float>? _distanceSaveProperty;
    private Vector3 _angles;

    // Made once: the rows are drawn twice a frame and must not allocate.
    private readonly Func<float> _getX, _getY, _getDistance;
    private readonly Action<float> _setX, _setY, _setDistance;

    public VirtualCameraCheats()
    {
        _getX = () => MathF.Round(_angles.X);
        _setX = v => _angles.X = v;
        _getY = () => MathF.Round(_angles.Y);
        _setY = v => _angles.Y = v;
        _getDistance = () => framing?.CameraDistance ?? 0f;
        _setDistance = v => { if (framing is { } body) body.CameraDistance = v; };
    }

    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI { get; private set; }

    public VirtualCamera? virtualCamera => _virtualCamera ??= GetComponent<VirtualCamera>();

    public FramingBody? framing => _framing ??= GetComponent<FramingBody>();

    /// <summary>The angles being edited, signed degrees.</summary>
    public Vector3 angles => _angles;

    public override void Construct()
    {
        if (cheatPanelGUI is null) return;
        string domain = DomainPrefix + GameObject.Name;
        if (_addRotationToCheatPanel)
        {
            _rotationSaveProperty = new TheSaveProperty<Vector3>("Rotation", Signed(Transform.EulerAngles), domain, GameObject);
            _angles = Signed(_rotationSaveProperty.value);
            Transform.EulerAngles = _angles;
        }
        if (_addDistanceToCheatPanel && framing is { } body)
        {
            _distanceSaveProperty = new TheSaveProperty<float>("Distance", body.CameraDistance, domain, GameObject);
            body.CameraDistance = _distanceSaveProperty.value;
        }
        cheatPanelGUI.onDraw.On(OnDrawCheats).Priority(DrawPriority);
        cheatPanelGUI.onHide.On(Store);
    }

    protected override void OnDestroy()
    {
        cheatPanelGUI?.onHide.Off(Store);
        base.OnDestroy();
    }

    public bool IsDrawCheats() => _addRotationToCheatPanel || _addDistanceToCheatPanel;

    public void OnDrawCheats(float width, float height)
    {
        if (!IsDrawCheats()) return;
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label("VCam Settings: " + GameObject.Name);
        if (_addRotationToCheatPanel)
        {
            GuiLayout.Label("Rotation");
            bool changed = DrawSliderAndButtons("x ", _getX, _setX, 0f, 60f);
            changed |= DrawSliderAndButtons("y ", _getY, _setY, -60f, 60f);
            if (changed) Transform.EulerAngles = _angles;
        }
        if (_addDistanceToCheatPanel && framing is not null)
        {
            GuiLayout.Label("Distance");
            DrawSliderAndButtons("", _getDistance, _setDistance, 8f, 30f);
        }
        GuiLayout.EndVertical();
    }

    /// <summary>One row: the label and value, "&lt;", a slider, "&gt;"; gives whether the value was changed.</summary>
    public bool DrawSliderAndButtons(string label, Func<float> getValue, Action<float> setValue, float min, float max)
    {
        float value = getValue();
        float next = value;
        GuiLayout.BeginHorizontal();
        GuiLayout.Label($"{label}{value}", GuiLayout.Width(60f));
        if (GuiLayout.Button("<", GuiLayout.Width(40f))) next = MathF.Max(value - 1f, min);
        float slid = GuiLayout.HorizontalSlider(next, min, max);
        // A slider clamps what it is given: only a real drag (or a button) may move the camera.
        if (slid != Math.Clamp(next, min, max)) next = slid;
        if (GuiLayout.Button(">", GuiLayout.Width(40f))) next = MathF.Min(value + 1f, max);
        GuiLayout.EndHorizontal();
        if (next == value) return false;
        setValue(next);
        return true;
    }

    private void Store()
    {
        if (_rotationSaveProperty is not null) _rotationSaveProperty.value = _angles;
        if (_distanceSaveProperty is not null && framing is { } body) _distanceSaveProperty.value = body.CameraDistance;
    }

    /// <summary>Each angle as signed degrees, −180 up to 180.</summary>
    public static Vector3 Signed(Vector3 euler) =>
        new(Mathf.DeltaAngle(0f, euler.X), Mathf.DeltaAngle(0f, euler.Y), Mathf.DeltaAngle(0f, euler.Z));
}

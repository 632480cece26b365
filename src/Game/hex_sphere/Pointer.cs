using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.HexSphere;

/// <summary>
/// A marker shown on a planet's surface (<see cref="ptr"/>) and a selection marker (<see cref="selector"/>), each a
/// sprite that spins about its own up axis while shown. The sprite follows the status unless a mode is set: then
/// <see cref="setPointer"/> moves the marker but keeps the mode's sprite until <see cref="clearMode"/>. Statuses are
/// 0..5; any other value is refused with an exception and changes nothing. <see cref="instance"/> is the last pointer
/// made; it is cleared when that pointer is destroyed and when a host starts.
/// </summary>
public class Pointer : Behaviour
{
    public static Pointer? instance;

    public Transform? planetTransform;
    public PointerStatus status;
    public Transform? ptr;
    public Transform? selector;
    public SpriteRenderer? ptrRenderer;
    public SpriteRenderer? selectorRenderer;
    public Sprite? defaultPointer;
    public Sprite? selectedPointer;
    public Sprite? busyPointer;
    public Sprite? buildValidPtr;
    public Sprite? buildInvalidPtr;
    public Sprite? targetedPtr;

    private Sprite?[] _pointers = new Sprite?[6];
    private float _spinSpeed = 25f;
    private bool _showing;
    private bool _selecting;
    private bool _modeSet;
    private Transform? _selectedObj;

    static Pointer() => EngineRuntime.Started += static () => instance = null;

    public bool Showing => _showing;

    public bool Selecting => _selecting;

    public bool ModeSet => _modeSet;

    public Transform? SelectedObject => _selectedObj;

    protected override void Awake() => instance = this;

    protected override void Start() => _pointers = [defaultPointer, selectedPointer, busyPointer, buildValidPtr, buildInvalidPtr, targetedPtr];

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        float degrees = Time.DeltaTime * _spinSpeed;
        if (_showing && ptr) ptr!.Rotate(Vector3.UnitY, degrees);
        if (_selecting && selector) selector!.Rotate(Vector3.UnitY, degrees);
    }

    /// <summary>Shows the marker at <paramref name="target"/>, standing away from the planet when there is one.</summary>
    public void setPointer(PointerStatus status, Vector3 target)
    {
        Check(status);
        var marker = Show();
        marker.Position = target;
        if (planetTransform) marker.Rotation = Quat.FromToRotation(Vector3.UnitY, target - planetTransform!.Position);
        Shown(status);
    }

    public void setPointer(PointerStatus status, Vector3 target, Vector3 normal)
    {
        Check(status);
        var marker = Show();
        marker.Position = target;
        marker.Rotation = Quat.FromToRotation(Vector3.UnitY, normal);
        Shown(status);
    }

    public void setPointer(PointerStatus status, Transform target)
    {
        Check(status);
        var marker = Show();
        marker.Position = target.Position;
        marker.Rotation = Quat.FromToRotation(Vector3.UnitY, target.Up);
        Shown(status);
    }

    /// <summary>Shows the marker at <paramref name="target"/> standing away from <paramref name="relativeTo"/>, its scale multiplied by <paramref name="scaleFactor"/> (each call again).</summary>
    public void setPointer(PointerStatus status, Vector3 target, Vector3 relativeTo, float scaleFactor)
    {
        Check(status);
        var marker = Show();
        marker.Position = target;
        marker.Rotation = Quat.FromToRotation(Vector3.UnitY, target - relativeTo);
        marker.LocalScale *= scaleFactor;
        Shown(status);
    }

    public void unsetPointer()
    {
        _showing = false;
        if (ptrRenderer) ptrRenderer!.Enabled = false;
    }

    /// <summary>Shows the selection marker at <paramref name="target"/>, standing away from the world origin.</summary>
    public void setSelected(PointerStatus status, Vector3 target) => Select(status, target, null);

    /// <summary>As <see cref="setSelected(PointerStatus, Vector3)"/>, and the marker goes with <paramref name="targetObj"/> as its child.</summary>
    public void setSelected(PointerStatus status, Vector3 target, Transform targetObj) => Select(status, target, targetObj);

    public void setMode(PointerStatus status)
    {
        Check(status);
        _modeSet = true;
        this.status = status;
        if (ptrRenderer) ptrRenderer!.Sprite = _pointers[(int)status];
    }

    public void clearMode() => _modeSet = false;

    public void Deselect()
    {
        if (!_selecting) return;
        _selecting = false;
        if (selectorRenderer) selectorRenderer!.Enabled = false;
        if (selector)
        {
            selector!.LocalScale = Vector3.One;
            selector.SetParent(Transform, true);
        }
        _selectedObj = null;
    }

    private void Select(PointerStatus status, Vector3 target, Transform? targetObj)
    {
        Check(status);
        if (selectorRenderer)
        {
            selectorRenderer!.Sprite = _pointers[(int)status];
            selectorRenderer.Enabled = true;
        }
        if (selector)
        {
            selector!.Position = target;
            selector.Rotation = Quat.FromToRotation(Vector3.UnitY, target);
            if (targetObj) selector.SetParent(targetObj, true);
        }
        _selecting = true;
        _selectedObj = targetObj;
    }

    private Transform Show()
    {
        if (ptrRenderer) ptrRenderer!.Enabled = true;
        return ptr ? ptr! : Transform;
    }

    private void Shown(PointerStatus status)
    {
        _showing = true;
        if (_modeSet) return;
        this.status = status;
        if (ptrRenderer) ptrRenderer!.Sprite = _pointers[(int)status];
    }

    private static void Check(PointerStatus status)
    {
        if ((uint)status > (uint)PointerStatus.TARGETED)
            throw new ArgumentOutOfRangeException(nameof(status), status, "A pointer status is 0 to 5, one per sprite.");
    }
}

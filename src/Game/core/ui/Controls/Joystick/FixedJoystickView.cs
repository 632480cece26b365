using System.Numerics;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// A joystick that stays in place and reacts only to presses inside <see cref="_bounds"/> (left and bottom edges
/// in, right and top out; screen coordinates read as world coordinates, which holds on screen canvases). Its knob
/// sits at the screen direction times the settings' radius and glides back to the centre in 0.3 s on release.
/// </summary>
public class FixedJoystickView : CoreUIView, IFixedJoystickScreenAgent
{
    public const float ReturnDuration = 0.3f;

    public RectTransform _pointer = null!;
    public RectTransform _bounds = null!;
    public string _id = "";

    [Inject(Optional = true)] private JoystickSettings? _boundSettings = null;

    public JoystickSettings settings => _boundSettings ?? JoystickSettings.def ?? throw new InvalidOperationException("Bind JoystickSettings or ship its asset.");

    public string id => _id;

    public bool IsPointerInside(Vector2 position)
    {
        var local = _bounds.Transform.InverseTransformPoint(new Vector3(position, 0f));
        var rect = _bounds.Rect;
        return local.X >= rect.XMin && local.X < rect.XMax && local.Y >= rect.YMin && local.Y < rect.YMax;
    }

    public void UpdateJoystickDirection(Vector2 direction)
    {
        Tween.Kill(this);
        _pointer.AnchoredPosition = direction * settings.radius;
    }

    public void JoystickStartUsing() { }

    public void JoystickStopUsing()
    {
        Tween.Kill(this);
        _pointer.TweenAnchorPos(Vector2.Zero, ReturnDuration).SetId(this).SetLink(GameObject);
    }
}

using System.Numerics;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// The floating joystick: jumps to the press point, its knob <see cref="_pointer"/> sits at the screen direction
/// times the settings' radius (canvas units) from its centre. It shows from a press to the release when visibility
/// allows (always with Full, never with None, the player's saved choice with User, on when nothing is saved) and
/// hides on release; the knob follows either way. Press points go into the parent's space through the UI camera,
/// none for an overlay canvas. Settings are the context's own when bound, else the shipped asset.
/// </summary>
public class JoystickView : CoreUIView, IJoystickScreenAgent
{
    public RectTransform _pointer = null!;

    [Inject(Optional = true)] public JoystickVisibilityByUserSaveProperty? joystickVisibilityByUserSaveProperty;
    [Inject(Optional = true)] public CanvasesRef? canvasesRef;
    [Inject(Optional = true)] private JoystickSettings? _boundSettings = null;

    public JoystickSettings settings => _boundSettings ?? JoystickSettings.def ?? throw new InvalidOperationException("Bind JoystickSettings or ship its asset.");

    public void UpdateJoystickPosition(Vector2 screenPosition)
    {
        var parent = rectTransformParent;
        var cam = canvasesRef ? canvasesRef!.cameraUI : null;
        if (!parent || !RectTransformUtility.ScreenPointToLocalPointInRectangle(parent!, screenPosition, cam, out var local))
        {
            if (!parent) Log.Error(RectTransformUtility.TransformFailedMessage);
            return;
        }
        Transform.LocalPosition = new Vector3(local, 0f);
    }

    public void UpdateJoystickDirection(Vector2 direction) => _pointer.AnchoredPosition = direction * settings.radius;

    public void JoystickStartUsing()
    {
        if (IsVisibilityEnabled()) Show();
    }

    public void JoystickStopUsing() => Hide();

    public bool IsVisibilityEnabled() => settings.visibility switch
    {
        JoystickSettings.Visibility.None => false,
        JoystickSettings.Visibility.Full => true,
        _ => joystickVisibilityByUserSaveProperty?.value ?? true,
    };

    /// <summary>A screen point at the camera's near plane, in <paramref name="targetRect"/>'s local space.</summary>
    public static Vector2 ConvertScreenToLocalPosition(Vector2 screenPosition, RectTransform targetRect, Camera mainCamera)
    {
        var world = mainCamera.ScreenToWorldPoint(new Vector3(screenPosition, mainCamera.NearClipPlane));
        var local = targetRect.Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A screen point through the camera's viewport at its near plane, in <paramref name="parent"/>'s local space.</summary>
    public static Vector2 ConvertScreenToCameraCanvas(Vector2 screenPosition, RectTransform parent, Camera mainCamera)
    {
        var viewport = mainCamera.ScreenToViewportPoint(new Vector3(screenPosition, 0f));
        return ViewportToLocal(new Vector2(viewport.X, viewport.Y), parent, mainCamera);
    }

    /// <summary>A position on an overlay canvas, as a viewport point of that canvas, in the camera canvas's local space.</summary>
    public static Vector2 ConvertToCameraCanvas(Vector2 overlayCanvasPosition, Canvas overlayCanvas, Canvas cameraCanvas, Camera mainCamera)
    {
        var size = overlayCanvas.RectTransform.Rect.Size;
        var viewport = new Vector2(overlayCanvasPosition.X / size.X, overlayCanvasPosition.Y / size.Y);
        return ViewportToLocal(viewport, cameraCanvas.RectTransform, mainCamera);
    }

    private static Vector2 ViewportToLocal(Vector2 viewport, RectTransform target, Camera camera)
    {
        var world = camera.ViewportToWorldPoint(new Vector3(viewport, camera.NearClipPlane));
        var local = target.Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}

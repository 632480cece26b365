using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace GameCore.GameScene.UI;

/// <summary>
/// An arrow at the screen's edge pointing at a target out of view; hidden while the target is on screen or unset.
/// The indicator is placed in screen pixels, so it belongs on an overlay canvas. Allocation-free per frame.
/// </summary>
public class Tracker : Behaviour
{
    public Transform? target;
    public RectTransform indicator = null!;
    public Camera? mainCamera;
    public float edgeOffset = 20f;

    protected override void LateUpdate()
    {
        var camera = mainCamera ? mainCamera : Camera.Main;
        if (!target || !camera || !indicator) return;
        var viewport = camera!.WorldToViewportPoint(target!.Position);
        bool visible = viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f && viewport.Z > 0f;
        indicator.GameObject.SetActive(!visible);
        if (visible) return;
        var screen = camera.WorldToScreenPoint(target.Position);
        int width = Screen.Width, height = Screen.Height;
        float angle = MathF.Atan2(screen.Y - height / 2, screen.X - width / 2) * (180f / MathF.PI);
        indicator.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        float x = Math.Clamp(screen.X, edgeOffset, width - edgeOffset);
        float y = Math.Clamp(screen.Y, edgeOffset, height - edgeOffset);
        indicator.Transform.Position = new Vector3(x, y, screen.Z);
    }
}

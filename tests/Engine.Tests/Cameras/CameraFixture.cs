/*
 * Builds the rigs shared by the camera tests, which import these helpers statically: an output
 * camera with a brain, and virtual cameras that compete for it.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Cameras;

/// <summary>A real camera with a brain and virtual cameras standing at given places.</summary>
internal static class CameraFixture
{
    /// <summary>
    /// Twenty steps of this length, in seconds, make up the default one-second blend.
    /// </summary>
    public const float Delta = 0.05f;

    public static CameraBrain Brain(float blendSeconds = 1f, Ease ease = Ease.Linear)
    {
        var go = new GameObject("Main Camera");
        go.AddComponent<Camera>();
        var brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlend = new CameraBlendDefinition(ease, blendSeconds);
        return brain;
    }

    public static VirtualCamera VCam(string name, Vector3 position, int priority = 10, bool active = true, float fov = 60f)
    {
        var go = new GameObject(name);
        // Activity is set before the component is added, so a camera created inactive is activated
        // only when the test switches it on. That matters because the latest activation wins a
        // tie.
        go.SetActive(active);
        go.Transform.Position = position;
        var cam = go.AddComponent<VirtualCamera>();
        cam.Priority = priority;
        cam.FieldOfView = fov;
        return cam;
    }
}

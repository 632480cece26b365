/*
 * Builds the scene objects that pointer tests share: a catcher that receives events over the whole
 * screen, a tagged main camera, and a container that binds them for injection. The objects are
 * created in the current world, so a host has to exist before these methods are called.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Tools.EventCatcherService;

namespace Game.Tests.Scene;

/// <summary>A full-screen event catcher on an overlay canvas, and a main camera looking along +z from z = -10.</summary>
internal static class CatcherFixture
{
    public static EventCatcher FullScreenCatcher()
    {
        var canvasGo = new GameObject("EventCatcherCanvas");
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<GraphicRaycaster>();
        var go = new GameObject("EventCatcher", canvasGo.Transform);
        var rect = go.AddComponent<RectTransform>();
        // Anchors at opposite corners with no size offset stretch the rectangle over the whole
        // canvas, whatever the screen size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        // The raycaster needs a graphic to hit. Zero alpha keeps it invisible.
        go.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        return go.AddComponent<EventCatcher>();
    }

    public static MainCameraRef MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.AddComponent<Camera>();
        go.Transform.Position = new Vector3(0, 0, -10);
        return go.AddComponent<MainCameraRef>();
    }

    public static DiContainer Container(EventCatcher catcher, MainCameraRef? camera = null)
    {
        var container = new DiContainer();
        container.BindInstance(catcher);
        // The camera is bound only when one is given, for tests that need the catcher alone.
        if (camera) container.BindInstance(camera!);
        return container;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Tools.EventCatcherService;
using QueltCore.Game.Views.UI.Blockers;
using QueltCore.Game.Views.UI.Containers;
using QueltCore.Game.Views.UI.Controls;

namespace QueltCore.Content.Windows;

/// <summary>The parts every playable scene's base canvas has, built the same way in each.</summary>
public static class SceneCanvas
{
    /// <summary>
    /// The scene's "UI" canvas, scaled with the screen so windows fit every shape, registered as the main and the event-catcher canvas, with a
    /// full-screen invisible event catcher as its first child (under everything added later).
    /// </summary>
    public static Canvas Create(Scene scene)
    {
        var go = scene.CreateObject("UI");
        var canvas = go.AddComponent<Canvas>();
        UiBuild.ScreenScaler(go);
        go.AddComponent<GraphicRaycaster>();
        var refs = go.AddComponent<CanvasesRef>();
        refs._mainCanvas = canvas;
        refs._eventCatcherCanvas = canvas;

        var catcher = Layer(canvas, "Event Catcher");
        catcher.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        catcher.GameObject.AddComponent<EventCatcher>();
        return canvas;
    }

    /// <summary>The floating joystick: a faint ring and a knob, hidden until a finger is down; they take no touches.</summary>
    public static JoystickView Joystick(Canvas canvas, float radius)
    {
        var root = UiBuild.Element(canvas, "Joystick", Vector2.Zero, new Vector2(radius * 2f), new Vector2(0.5f));
        var ring = root.GameObject.AddComponent<Image>();
        ring.Color = new Color(1f, 1f, 1f, 0.25f);
        ring.RaycastTarget = false;
        var knob = UiBuild.Element(root, "Knob", Vector2.Zero, new Vector2(radius * 0.8f), new Vector2(0.5f));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Color = new Color(1f, 1f, 1f, 0.8f);
        knobImage.RaycastTarget = false;
        var view = root.GameObject.AddComponent<JoystickView>();
        view._pointer = knob;
        root.GameObject.SetActive(false);
        return view;
    }

    /// <summary>The pop-up layers under and over the menu, the windows' block overlay and the pop-ups over windows, in that order.</summary>
    public static void PopUpLayers(Canvas canvas)
    {
        Layer(canvas, nameof(PopUpContainerUnderMenu)).GameObject.AddComponent<PopUpContainerUnderMenu>();
        Layer(canvas, nameof(PopUpContainerOverMenu)).GameObject.AddComponent<PopUpContainerOverMenu>();
        var blocker = Layer(canvas, nameof(WindowBlockOverlay));
        blocker.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        blocker.GameObject.AddComponent<WindowBlockOverlay>();
        Layer(canvas, nameof(PopUpContainerOverWindow)).GameObject.AddComponent<PopUpContainerOverWindow>();
    }

    /// <summary>A full-screen child of the canvas.</summary>
    public static RectTransform Layer(Canvas canvas, string name) =>
        UiBuild.Stretch(new GameObject(name, canvas.Transform).AddComponent<RectTransform>());
}

using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Misc.Refs;
using QueltCore.Game.Settings;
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

    /// <summary>
    /// The floating joystick: a faint disc as wide as the knob's travel with a darker rim, and a bright knob, hidden
    /// until a finger is down; they take no touches.
    /// </summary>
    public static JoystickView Joystick(Canvas canvas, float radius)
    {
        var root = UiBuild.Element(canvas, "Joystick", Vector2.Zero, new Vector2(radius * 2f), new Vector2(0.5f));
        Circle(root, radius, 0f, new Color(1f, 1f, 1f, 0.22f));
        Circle(UiBuild.Element(root, "Rim", Vector2.Zero, new Vector2(radius * 2f)), radius, radius * 0.06f, new Color(0f, 0f, 0f, 0.35f));
        var knob = UiBuild.Element(root, "Knob", Vector2.Zero, new Vector2(radius * 0.8f), new Vector2(0.5f));
        Circle(knob, radius * 0.4f, 0f, new Color(1f, 1f, 1f, 0.85f));
        var view = root.GameObject.AddComponent<JoystickView>();
        view._pointer = knob;
        root.GameObject.SetActive(false);
        return view;
    }

    private static void Circle(RectTransform rt, float radius, float stroke, Color color)
    {
        var circle = rt.GameObject.AddComponent<ProceduralCircleImage>();
        circle.Radius = radius;
        circle.StrokeWidth = stroke;
        circle.Falloff = 2f;
        circle.Color = color;
        circle.RaycastTarget = false;
    }

    /// <summary>
    /// Binds, in the scene's context, the floating joystick of <see cref="Joystick"/> and its settings, and makes it a
    /// joystick agent of the scene (a context that owns the joystick below the scene adds it with
    /// <see cref="FloatingJoystickAgentInstaller"/>). The settings take <paramref name="radius"/>, the ring's radius,
    /// so the knob's travel and the point where the base starts to follow the finger match the ring the player sees.
    /// </summary>
    public static void BindJoystick(DiContainer container, float radius)
    {
        container.BindInstance(new JoystickSettings { radius = radius, followWhenOutside = true });
        container.Bind<JoystickView>().FromComponentInHierarchy(true).AsSingle();
        container.Bind<IJoystickAgent>().To<JoystickView>().FromResolve();
    }

    /// <summary>
    /// The pop-up layers under and over the menu, the windows' block overlay and the pop-ups over windows. Add them
    /// before the menus: the under-menu pop-ups draw where they sit, under what comes after them; the others draw on
    /// their own layers over the whole canvas.
    /// </summary>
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

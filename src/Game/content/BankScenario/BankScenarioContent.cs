using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.UI;
using GameCore.GameScene.Installers;
using QueltCore.Content.Bank;
using QueltCore.Content.GameScene;
using QueltCore.Game.Tiny;
using QueltCore.Plugins.Tools.QueltTools.Enums;
using QueltSDK.Modules.IdleArcade.Components.HintPointers;
using QueltSDK.Modules.IdleArcade.Installers;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.BankScenario;

/// <summary>
/// The scenario's part of the bank scene: the two compass pointers (a gold arrow over the current goal, and a flat
/// arrow at the character's feet turned towards it), the task panel on the screen, and the installers of the task
/// panel, the compass, the scenario over <see cref="BankScenarioTasks"/> and the banker's speech. Call it while the scene context's
/// object is inactive, before the context runs.
/// </summary>
public static class BankScenarioContent
{
    public static readonly Color PointerColor = new(1f, 0.82f, 0.2f, 1f);

    public static void AddTo(Scene scene, GameObject contextObject, SceneContext context, Canvas canvas, BankProductsContent products)
    {
        AbovePointer(scene);
        ForwardPointer(scene);
        BankTaskPanelContent.Build(canvas);
        context.Installers.Add(contextObject.AddComponent<TaskPanelInstaller>());
        context.Installers.Add(contextObject.AddComponent<BankCompassInstaller>());
        var scenario = contextObject.AddComponent<GameScenarioInstaller>();
        scenario.scenarioTasksGroupConfig = BankScenarioTasks.Build(products);
        context.Installers.Add(scenario);
        context.Installers.Add(contextObject.AddComponent<BankSpeechInstaller>());
    }

    /// <summary>A downward arrow: shaft and a diamond head under it; hidden until a task points.</summary>
    private static void AbovePointer(Scene scene)
    {
        var go = scene.CreateObject("Above Pointer");
        go.SetActive(false);
        go.AddComponent<FollowTarget>().speed = -1f;
        go.AddComponent<AbovePointer>();
        // Lifted clear of a pay section's sign, whose caption the head used to cover.
        ContentShapes.Shape(go.Transform, Cylinder, "Shaft", new Vector3(0f, 1.4f, 0f), new Vector3(0.22f, 0.45f, 0.22f), PointerColor);
        ContentShapes.Shape(go.Transform, Cube, "Head", new Vector3(0f, 0.75f, 0f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(45f, 0f, 45f), PointerColor);
    }

    /// <summary>A flat arrow a little ahead of the character, turned about the vertical towards the goal.</summary>
    private static void ForwardPointer(Scene scene)
    {
        var go = scene.CreateObject("Forward Pointer");
        go.SetActive(false);
        // It rides with the walking character: both tiny parts update every frame, after the character has moved.
        var follow = go.AddComponent<FollowTarget>();
        follow.speed = -1f;
        follow._updateMethod = UpdateMethod.LateUpdate;
        var aim = go.AddComponent<AimTarget>();
        aim.rotationAxes = new Vector3(0f, 1f, 0f);
        aim._updateMethod = UpdateMethod.LateUpdate;
        var pointer = go.AddComponent<ForwardPointer>();
        var model = new GameObject("Arrow", go.Transform);
        model.Transform.LocalPosition = new Vector3(0f, -0.4f, 1.6f);
        ContentShapes.Shape(model.Transform, Cube, "Stem", Vector3.Zero, new Vector3(0.25f, 0.05f, 0.8f), PointerColor);
        ContentShapes.Shape(model.Transform, Cube, "Tip", new Vector3(0f, 0f, 0.45f), new Vector3(0.5f, 0.05f, 0.5f), new Vector3(0f, 45f, 0f), PointerColor);
        pointer._pointerModel = model;
        pointer._hideWhenCloseToTarget = true;
    }
}

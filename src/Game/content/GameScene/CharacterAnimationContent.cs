using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The level character's animator: a base layer that stands or walks by the locomotion ratio the idle-arcade
/// locomotion controller writes, and a hands layer (layer 1) with one state per hand tool, which digging and the
/// chainsaw weight in. The walk is procedural: the model bobs twice a stride, and each stride fires the left and
/// the right foot event, which the character's animation catcher turns into footprints. The hands states jab the
/// drill forward or sweep the chainsaw sideways from the tools' rest place. Build one controller per character:
/// its poses move that character's tools.
/// </summary>
public static class CharacterAnimationContent
{
    public const string Locomotion = "Locomotion";
    public const string Dig = "Dig";
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string HandsLayer = "Hands";
    public const int HandsLayerIndex = 1;
    public const string FootstepLeft = "FootstepLeft";
    public const string FootstepRight = "FootstepRight";

    /// <summary>Seconds of one stride (a left and a right step) at a locomotion ratio of 1.</summary>
    public const float Stride = 0.4f;

    /// <summary>The locomotion ratio above which the character walks.</summary>
    public const float WalkThreshold = 0.05f;

    public const float Bob = 0.06f;
    public const float DrillJab = 0.12f;
    public const float SawSweep = 0.18f;

    /// <param name="model">the animated model (the animator's object), which the walk bobs</param>
    /// <param name="tools">the holder of the hand tools, which the hands states move from <paramref name="toolsRest"/></param>
    /// <param name="drill">the hands state name of the drill</param>
    /// <param name="chainsaw">the hands state name of the chainsaw</param>
    public static AnimatorController Build(Transform model, Transform tools, Vector3 toolsRest, string drill, string chainsaw)
    {
        var controller = new AnimatorController("Level Character");
        controller.AddFloat(Locomotion);
        controller.AddBool(Dig);

        var legs = controller.AddLayer("Base");
        var idle = legs.AddState(Idle, 1f);
        idle.Pose = (_, _, w) => Rest(model, tools, toolsRest, w);
        var walk = legs.AddState(Walk, Stride)
            .AddEvent(0f, FootstepLeft)
            .AddEvent(Stride * 0.5f, FootstepRight);
        walk.Pose = (_, t, w) =>
        {
            Rest(model, tools, toolsRest, 1f);
            model.LocalPosition = Vector3.Lerp(Vector3.Zero, new Vector3(0f, Bob * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0f), w);
        };
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.Greater, Locomotion, WalkThreshold).WithDuration(0.1f);
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.Less, Locomotion, WalkThreshold).WithDuration(0.1f);

        var hands = controller.AddLayer(HandsLayer, 0f);
        hands.AddState(drill, 0.3f).Pose = (_, t, w) =>
            tools.LocalPosition = Vector3.Lerp(tools.LocalPosition, toolsRest + new Vector3(0f, 0f, DrillJab * MathF.Sin(t * MathF.Tau)), w);
        hands.AddState(chainsaw, 0.25f).Pose = (_, t, w) =>
            tools.LocalPosition = Vector3.Lerp(tools.LocalPosition, toolsRest + new Vector3(SawSweep * MathF.Sin(t * MathF.Tau), 0f, 0f), w);
        return controller;
    }

    private static void Rest(Transform model, Transform tools, Vector3 toolsRest, float weight)
    {
        model.LocalPosition = Vector3.Lerp(model.LocalPosition, Vector3.Zero, weight);
        // The hands layer moves the tools from here each frame; without this the moves would add up.
        tools.LocalPosition = toolsRest;
    }
}

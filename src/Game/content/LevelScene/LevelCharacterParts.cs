using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Dig;
using GameCore.GameScene.Extraction;
using GameCore.GameScene.Spine;
using QueltCore.Content.GameScene;
using QueltCore.Game.Misc;
using QueltCore.Game.ValueProviders;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.LevelScene;

/// <summary>
/// The level character's parts beyond its body and idle-arcade modules: the animated model (walk with foot events,
/// the hands layer), the two hand tools and their switch, the chainsaw's close combat, and the arrow and line that
/// lead to the landed ship. The scene builder calls them in this order while the character is inactive.
/// </summary>
public static class LevelCharacterParts
{
    public const string DrillState = "Drill";
    public const string ChainsawState = "Chainsaw";
    public const float MeleeReach = 1.4f;
    public const float MeleeDamage = 6f;
    public const float ArrowLift = 0.08f;
    public const float LineWidth = 0.12f;

    public static readonly Color SawBody = new(0.95f, 0.4f, 0.1f, 1f);
    public static readonly Color SawBlade = new(0.8f, 0.82f, 0.86f, 1f);
    public static readonly Color PointerColor = new(0.35f, 1f, 0.45f, 1f);

    /// <summary>
    /// The model's animator, fed by the locomotion module's ratio, with the foot-event catcher beside it (animation
    /// events reach the behaviours of the animator's own object). The character view hands the animator on.
    /// </summary>
    public static Animator Animation(GameObject model, Transform tools, MainCharacterView view, Transform modules)
    {
        var animator = model.AddComponent<Animator>();
        animator.Controller = CharacterAnimationContent.Build(model.Transform, tools, tools.LocalPosition, DrillState, ChainsawState);
        model.AddComponent<CreatureAnimationCatcher>();
        view._animator = animator;
        var moving = modules.GetComponentInChildren<LocomotionCharacterMovingModule>(true)!;
        var ratio = moving.GameObject.AddComponent<AnimatorParameterApplier>();
        ratio._name = CharacterAnimationContent.Locomotion;
        ratio._valueType = AnimatorParameterApplier.ValueType.Float;
        ratio._animator = animator;
        moving._ratio = ratio;
        return animator;
    }

    /// <summary>The cue the dig and melee modules share: the dig flag, with the hands layer weighted in and out.</summary>
    public static AnimatorParameterApplier DigCue(GameObject holder, Animator animator)
    {
        var cue = holder.AddComponent<AnimatorParameterApplier>();
        cue._name = CharacterAnimationContent.Dig;
        cue._valueType = AnimatorParameterApplier.ValueType.Bool;
        cue._valueBool = true;
        cue._animator = animator;
        cue._layerIndex = CharacterAnimationContent.HandsLayerIndex;
        return cue;
    }

    /// <summary>
    /// The chainsaw beside the drill under <paramref name="tools"/>, hidden until a crystal or an enemy calls for it,
    /// and the switch that shows the tool each block kind needs (<see cref="StoneKinds.ToolsByKind"/>).
    /// </summary>
    public static WeaponChangeModule Tools(Transform tools, GameObject drill, Animator animator, Transform modules)
    {
        var saw = new GameObject("Chainsaw", tools);
        ContentShapes.Shape(saw.Transform, Cube, "Saw Body", new Vector3(0f, 0f, -0.05f), new Vector3(0.16f, 0.18f, 0.26f), SawBody);
        ContentShapes.Shape(saw.Transform, Cube, "Saw Blade", new Vector3(0f, 0f, 0.28f), new Vector3(0.05f, 0.12f, 0.5f), SawBlade);
        saw.SetActive(false);

        var change = new GameObject("Tools", modules).AddComponent<WeaponChangeModule>();
        change._weapons.Add(new WeaponChangeModule.Weapon { Type = WeaponType.Drill, Objects = [drill], AnimKey = DrillState });
        change._weapons.Add(new WeaponChangeModule.Weapon { Type = WeaponType.Chainsaw, Objects = [saw], AnimKey = ChainsawState });
        foreach (var (tool, kinds) in StoneKinds.ToolsByKind()) change._weaponForStones[tool] = kinds;
        var provider = change.GameObject.AddComponent<AssignedAnimatorValueProvider>();
        provider._animator = animator;
        change._animatorProvider = provider;
        return change;
    }

    /// <summary>The chainsaw's close combat around the character: it hurts touching enemies while the character neither digs nor swims.</summary>
    public static MeleeDamageModule Melee(Transform modules, EnemiesDetectConfig detect, AnimatorParameterApplier digCue,
        WeaponChangeModule tools, CharacterDigModule dig, CharacterSwimmingModule swim)
    {
        var melee = new GameObject("Melee", modules).AddComponent<MeleeDamageModule>();
        melee._scanDistance = MeleeReach;
        melee._dmg = MeleeDamage;
        melee._detectConfig = detect;
        melee._digApplier = digCue;
        melee._weaponChangeModule = tools;
        melee._digModule = dig;
        melee._swimmingModule = swim;
        return melee;
    }

    /// <summary>
    /// The arrow lying on the ground before the character, turned along the surface toward the landed ship, and the
    /// line from the character to the ship; both are hidden until the ship lands.
    /// </summary>
    public static void ExtractionPointers(GameObject character, Transform modules)
    {
        var arrow = new GameObject("Extraction Arrow", character.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, ArrowLift, 0f);
        ContentShapes.Shape(arrow.Transform, Cube, "Arrow Shaft", new Vector3(0f, 0f, 1.05f), new Vector3(0.14f, 0.04f, 0.55f), PointerColor);
        ContentShapes.Shape(arrow.Transform, Cube, "Arrow Head", new Vector3(0f, 0f, 1.4f), new Vector3(0.32f, 0.04f, 0.32f), new Vector3(0f, 45f, 0f), PointerColor);
        character.AddComponent<ExtractionArrowModule>()._arrow = arrow.Transform;

        var pointer = new GameObject("Pointer", modules).AddComponent<PointerModule>();
        var lineGo = new GameObject("Pointer Line", pointer.Transform);
        var line = lineGo.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.StartWidth = line.EndWidth = LineWidth;
        line.StartColor = PointerColor;
        line.EndColor = PointerColor with { A = 0.4f };
        line.SharedMaterial = ContentShapes.MaterialOf("Pointer Line", PointerColor);
        pointer._pointerLine = line;
    }
}

using System.Numerics;
using Engine.Characters;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Misc;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using QueltCore.Content.Windows;
using QueltCore.Game.Tiny.Arrange.Children;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.Characters.WalkerControllers;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Installers;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's people made of primitives: the main character (a banker in a navy suit with a tray stack in front,
/// tagged "MainCharacter", walked by the joystick) and the figure shared by cashiers, the manager and visitors.
/// </summary>
public static class BankCharacterBuild
{
    public const float BodyRadius = 0.5f;

    public static GameObject Main(Scene scene, BankProductsContent products)
    {
        var go = scene.CreateObject("Main Character");
        go.SetActive(false);
        go.Tag = GCStr.MainCharacter;
        go.Transform.Position = BankLayout.CharacterStart;
        go.AddComponent<SphereCollider>().Radius = BodyRadius;
        var mover = go.AddComponent<CharacterMover>();
        mover.UpMode = CharacterUpMode.World;
        go.AddComponent<ScreenJoystickCharacterInput>();
        var walker = go.AddComponent<MainCharacterSimpleWalkerController>();
        walker.movementSpeed = BankTuning.RunSpeed;
        walker.rotationSpeed = BankTuning.TurnSpeed;
        var view = go.AddComponent<MainCharacterView>();
        view._bodyCollider = go.GetComponent<SphereCollider>();
        Figure(go.Transform, BankLook.Suit, BankLook.Tie, true);

        var modules = MainCharacterParts.Modules(go, BankTuning.RunSpeed, BankTuning.WalkSpeed, BankTuning.SensorRadius);
        var paying = new GameObject("Paying", modules).AddComponent<DefaultMainCharacterPayingAnimationModule>();
        var billsFrom = new GameObject("Bills From", go.Transform);
        billsFrom.Transform.LocalPosition = new Vector3(0f, 1f, 0.2f);
        paying._graduallyPaymentSpawnPoint = billsFrom.Transform;

        var stackGo = new GameObject("Carry Stack", go.Transform);
        stackGo.Transform.LocalPosition = new Vector3(0f, 0.55f, 0.55f);
        var stack = stackGo.AddComponent<InteractorCharacterProductsCarrier>();
        stack._childrenArranger = IdleArcadeTestParts.Column(stackGo, BankTuning.CarryCapacity, 0.3f);
        stack._capacity = BankTuning.CarryCapacity;
        stack._acceptableDataConfigs = [.. products.All];

        go.AddComponent<GameObjectContext>().Installers.AddRange(
            [go.AddComponent<MainCharacterInstaller>(), go.AddComponent<MainCharacterCMFInstaller>(), go.AddComponent<FloatingJoystickAgentInstaller>()]);
        go.SetActive(true);
        return go;
    }

    /// <summary>A person standing on the root's origin: legs, a coat of <paramref name="coat"/>, a head with hair (of <paramref name="hair"/>, else the staff's brown) and, for the banker, a tie.</summary>
    public static void Figure(Transform root, Color coat, Color accent, bool tie, Color? hair = null)
    {
        var model = new GameObject("Model", root).Transform;
        // The main character's body sphere floats its root half a metre up; other figures stand on their root.
        var y = root.GameObject.GetComponent<CharacterMover>() ? -BodyRadius : 0f;
        ContentShapes.Shape(model, Cube, "Legs", new Vector3(0f, y + 0.3f, 0f), new Vector3(0.42f, 0.6f, 0.3f), BankLook.SteelDark);
        ContentShapes.Shape(model, Capsule, "Coat", new Vector3(0f, y + 0.9f, 0f), new Vector3(0.62f, 0.42f, 0.5f), coat);
        ContentShapes.Shape(model, Cube, "Shirt", new Vector3(0f, y + 1.05f, 0.2f), new Vector3(0.2f, 0.3f, 0.08f), BankLook.Shirt);
        if (tie) ContentShapes.Shape(model, Cube, "Tie", new Vector3(0f, y + 1.0f, 0.25f), new Vector3(0.07f, 0.26f, 0.03f), accent);
        ContentShapes.Shape(model, Sphere, "Head", new Vector3(0f, y + 1.5f, 0f), new Vector3(0.46f), BankLook.Skin);
        ContentShapes.Shape(model, Sphere, "Hair", new Vector3(0f, y + 1.62f, -0.04f), new Vector3(0.48f, 0.3f, 0.48f), hair ?? BankLook.Hair);
        ContentShapes.Shape(model, Sphere, "Nose", new Vector3(0f, y + 1.48f, 0.22f), new Vector3(0.09f), BankLook.Skin);
    }
}

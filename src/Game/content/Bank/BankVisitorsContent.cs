using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using QueltSDK.Modules.IdleArcade.Installers;
using GameCore.GameScene.Components;
using GameCore.GameScene.Components.CharacterModules;
using GameCore.GameScene.Components.Products;
using QueltCore.Content.IdleArcade;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Movings;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.PayingAnimations;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Tweens;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's visitor templates, one per coat colour: a figure walking the floor's grid with a path agent, its hands
/// (a carrier in front of its chest, where the products it brings are stacked, read by its product holder module)
/// and the point it pays from.
/// </summary>
public static class BankVisitorsContent
{
    public const int HandSlots = 5;

    /// <summary>The module's visitors installer for the bank (templates, collection, spawner, wait lines; its own road off) and the bank's own beside it.</summary>
    public static IEnumerable<Engine.Injection.IInstaller> Installers(GameObject context, VisitorPrefabsDataConfig templates)
    {
        var visitors = context.AddComponent<VisitorsInstaller>();
        visitors.visitorPrefabsConfig = templates;
        visitors._enableEnter = false;
        visitors._enableLeave = false;
        visitors._enableWaiting = false;
        yield return visitors;
        yield return context.AddComponent<BankVisitorsInstaller>();
    }

    public static VisitorPrefabsDataConfig Templates(BankProductsContent products)
    {
        var config = new VisitorPrefabsDataConfig();
        for (var i = 0; i < BankLook.VisitorCoats.Length; i++)
        {
            var template = GameObject.CreateTemplate("Visitor", true);
            var view = template.AddComponent<VisitorCharacterView>();
            var agent = template.AddComponent<PathAgent>();
            agent.MaxSpeed = BankTuning.VisitorSpeed;
            agent.EndReachedDistance = 0.25f;
            // A body and a trigger the entrances' sensors see; the trigger stops no one.
            template.AddComponent<Rigidbody>().IsKinematic = true;
            var body = template.AddComponent<SphereCollider>();
            body.Radius = 0.35f;
            body.Center = new Vector3(0f, 0.6f, 0f);
            body.IsTrigger = true;
            new GameObject("Walk", template.Transform).AddComponent<CharacterMovingModule>();
            new GameObject("Stand", template.Transform).AddComponent<MoveToStandOnPointCharacterModule>();
            BankCharacterBuild.Figure(template.Transform, BankLook.VisitorCoats[i], BankLook.Tie, false, BankLook.VisitorHair[i % BankLook.VisitorHair.Length]);

            var hands = new GameObject("Hands", template.Transform);
            hands.Transform.LocalPosition = new Vector3(0f, 0.95f, 0.42f);
            var carrier = hands.AddComponent<VisitorsHandsProductsCarrier>();
            carrier._childrenArranger = IdleArcadeTestParts.Column(hands, HandSlots, 0.3f);
            carrier._capacity = HandSlots;
            carrier._acceptableDataConfigs = [.. products.All];
            new GameObject("Holder", template.Transform).AddComponent<CharacterProductHolderModule>();
            var paying = new GameObject("Paying", template.Transform).AddComponent<VisitorPayingAnimationModule>();
            var payPoint = new GameObject("Pay Point", template.Transform);
            payPoint.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.3f);
            paying._payPoint = payPoint.Transform;
            config.visitorPrefabs.Add(view);
        }
        return config;
    }
}

using Engine.Injection;
using GameCore.GameScene.Controllers.SceneContext.Collections;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Controllers.Visitors;

namespace GameCore.GameScene.Controllers.ObjectContext.Visitors;

/// <summary>Holds what scaring the visitors needs (the scene registry and the visitors); it does nothing by itself yet. Bound in the visitors' context.</summary>
public class VisitorsScaredController : ControllerInternal
{
    [Inject] public SceneRefsRegistry sceneRefsRegistry = null!;
    [Inject] public VisitorsCollection visitorsCollection = null!;
}

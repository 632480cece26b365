using Engine.Injection;
using QueltCore.Game.Levels;

namespace QueltCore.Game.Controllers;

/// <summary>Base of the framework's own scene controllers: the scene hub and the context's level, when it has one.</summary>
public abstract class ControllerInternal : InSceneController
{
    [Inject(Optional = true)] public Level? level { get; private set; }
}

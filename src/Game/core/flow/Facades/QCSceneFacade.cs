using Engine.Core;

namespace QueltCore.Game.Facades;

/// <summary>Base of a scene's marker component; nothing reads it.</summary>
public abstract class QCSceneFacade : Behaviour;

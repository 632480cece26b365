using Engine.Core;

namespace QueltCore.Game.Facades;

/// <summary>A marker on the project context's object; nothing reads it.</summary>
public class QCProjectFacade : Behaviour;

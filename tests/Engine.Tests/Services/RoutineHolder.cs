using Engine.Core;

namespace Engine.Tests.Services;

/// <summary>A bare behaviour to run routines on.</summary>
internal sealed class RoutineHolder : Behaviour
{
}

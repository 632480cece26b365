using QueltCore.Game.Components;

namespace QueltCore.Game.API;

/// <summary>The in-play ads port: <see cref="Initialize"/> once, then <see cref="Run"/> at every level start with the level's spots.</summary>
public interface IAdsInPlayRunner
{
    void Initialize();
    void Run(List<InPlaySpot> spots);
}

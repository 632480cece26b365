namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>A game condition that holds visitor spawning back while it answers false.</summary>
public interface IVisitorSpawnAllower
{
    bool IsVisitorsSpawnAllowed();
}

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>Supplies the most visitors that may wait at once, in place of the settings' maximum.</summary>
public interface IVisitorSpawnAmountProvider
{
    int GetVisitorsSpawnMaxAmount();
}

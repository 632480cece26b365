using Engine.Core;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Views.UI.Blockers;

/// <summary>Swallows input: its object is active exactly while at least one holder asks for it.</summary>
public abstract class BlockOverlay : Behaviour
{
    private readonly ActionPermissionAuditor _activateAuditor = new();

    public int count => _activateAuditor.count;

    /// <param name="single">A holder already holding adds nothing.</param>
    public void Activate(object activatorId, bool single)
    {
        _activateAuditor.Add(activatorId, single);
        Validate();
    }

    /// <summary>Drops one entry of the holder.</summary>
    public void Deactivate(object activatorId)
    {
        _activateAuditor.Remove(activatorId, false);
        Validate();
    }

    protected override void Awake() => Validate();

    private void Validate() => GameObject.SetActive(_activateAuditor.count > 0);
}

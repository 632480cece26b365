using QueltCore.Game.Misc;
using QueltSignals;

namespace QueltCore.Game.RuntimeProperties;

/// <summary>True while at least one holder has switched it on; announces each flip.</summary>
public class AuditedBoolRuntimeProperty : RuntimeProperty<bool>
{
    private readonly ActionPermissionAuditor _permissionAuditor = new();

    public TheSignal<bool> onChange { get; } = new();

    public override bool value => _permissionAuditor.hasBlockers;

    /// <summary>Each call holds once more; the first holder dispatches true.</summary>
    public void On(object id)
    {
        _permissionAuditor.Add(id);
        if (_permissionAuditor.count == 1)
            onChange.Dispatch(value);
    }

    /// <summary>Releases one hold; when none is left, dispatches false (also when nothing was held).</summary>
    public void Off(object id)
    {
        _permissionAuditor.Remove(id);
        if (_permissionAuditor.count == 0)
            onChange.Dispatch(value);
    }
}

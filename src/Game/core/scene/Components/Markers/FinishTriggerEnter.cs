using Engine.Core;
using Engine.Physics;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;

namespace QueltCore.Game.Components;

/// <summary>
/// The finish line: the first collider entering its trigger that carries an <see cref="IFinisher"/> (on its own
/// object or a parent) is reported once on the signal hub as <c>FinishTriggerSignals.Reached</c>. Colliders
/// without a finisher do not use the trigger up; it never fires twice.
/// </summary>
public class FinishTriggerEnter : LevelItem, ITriggerEnterHandler
{
    private bool _fired;

    public bool fired => _fired;

    public void OnTriggerEnter(Collider other)
    {
        if (_fired || !other) return;
        var finisher = other.GameObject.GetComponentInParent<IFinisher>();
        if (finisher is null) return;
        _fired = true;
        hub.Get<QCSgnl.FinishTriggerSignals.Reached>().Dispatch(finisher);
    }
}

using Engine.Injection;
using Engine.Tweening;
using QueltSDK.Modules.IdleArcade.Components.Units;
using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Components.AnimationItems;

/// <summary>
/// Base of the appear animations of a unit's work section (it sits on the work section's object). A playing item
/// ignores a new play and stays in its end state. Subclasses may add the step that moves the main character out of
/// the unit's pay section when that section has a move-out type.
/// </summary>
public abstract class WorkSectionAppearAnimationItem : AnimationItem
{
    public const float MoveOutDelay = 0.15f;

    [Inject(Optional = true)] public InteractorCharactersCollection? interactorCharactersCollection;

    private WorkSection? _workSectionCached;

    public WorkSection? workSection => _workSectionCached ? _workSectionCached : _workSectionCached = GetComponent<WorkSection>();

    /// <summary>A 0.15 s pause, then the main character leaves the pay section; nothing when the section does not move it out.</summary>
    protected void AppendMoveOutMainCharacter(Sequence seq)
    {
        var paySection = workSection?.unitView?.paySection;
        if (!paySection || !paySection!.IsMoveOutTypeNotNone()) return;
        seq.AppendInterval(MoveOutDelay);
        seq.AppendCallback(() =>
        {
            var main = interactorCharactersCollection?.mainCharacterModel;
            if (main is not null && paySection) paySection.MoveOutMainCharacter(main);
        });
    }
}

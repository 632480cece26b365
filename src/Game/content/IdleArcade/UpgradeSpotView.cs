using Engine.Core;
using QueltSDK.Modules.IdleArcade.Components.PaySections;

namespace QueltCore.Content.IdleArcade;

/// <summary>An upgrade spot of the test scene: its pay section (set by the builder); a bought level has no animation of its own.</summary>
public class UpgradeSpotView : Behaviour, IUpgradeSpotView
{
    public UpgradePaySection _paySection = null!;

    public UpgradePaySection paySection => _paySection;

    public bool TryPlayUpgradeAnimation(Transform mainCharacter, Action completed) => false;
}

using QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

namespace QueltSDK.Modules.IdleArcade.API;

/// <summary>Removes, in place, the candidate items a character may not use now.</summary>
public interface IInteractionValidator
{
    void ValidateItems(List<InteractItem> interactionItems);
}

using QueltSDK.Modules.IdleArcade.Components.MoneyStorages;

namespace QueltSDK.Modules.IdleArcade.Components.Interaction.Items;

/// <summary>The interact item of a money pile: a character stepping on it reports the pile it stands on.</summary>
public class MoneyStorageInteractItem : ExtInteractItem<MoneyStorage>;

using QueltCore.Game.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Products.Storages;

/// <summary>Marks where a storage's amount is shown; it carries no data and does nothing itself.</summary>
public class ProductStorageAmountDisplay : InjCoreBehaviourWithValidate;

namespace QueltSDK.Modules.IdleArcade.Components.MainCharacter.ProductCarrierCapacitySetter;

/// <summary>The capacity setter that only holds the carry upgrade.</summary>
public class MainCharacterAutoCapacitySetter : MainCharacterCapacitySetter;

namespace QueltCore.Game.Components.GameCurrencies;

/// <summary>How a consumer takes picked-up currency in.</summary>
public enum PickUpType
{
    None = 0,
    PopUp = 1,
    Carrier = 2,
    SuckIn = 3,
}

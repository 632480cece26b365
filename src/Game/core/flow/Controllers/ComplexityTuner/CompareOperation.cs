namespace QueltCore.Game.Controllers;

/// <summary>How a user rank is compared with the rank an object asks for.</summary>
public enum CompareOperation
{
    Less = 0,
    LessEqual = 1,
    Equal = 2,
    Great = 3,
    GreatEqual = 4,
}

namespace QueltCore.Game.Settings;

/// <summary>How the fever amount grows, cools and is bounded.</summary>
public class FeverSettings : Settings<FeverSettings>
{
    public float coolingTime = 2f;
    public float gainFactor = 0.1f;
    public float loseFactorPerSec = 0.2f;
    public float amountMin;
    public float amountMax = 1f;
}

namespace GameCore.GameScene.Dig;

/// <summary>The character's digging as a level reward raises it: the mining speed grows by the value.</summary>
public interface IMiningSpeedUpgradable
{
    void IncreaseMiningSpeed(float value);
}

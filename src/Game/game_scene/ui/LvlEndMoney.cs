namespace GameCore.GameScene.UI;

/// <summary>The soft currency a finished level credits: <see cref="PerWave"/> per completed wave, nothing before the first wave ends.</summary>
public static class LvlEndMoney
{
    public const int PerWave = 50;

    /// <param name="curWave">The wave under way, from 0; it equals the number of waves completed.</param>
    public static int For(int curWave) => curWave > 0 ? curWave * PerWave : 0;
}

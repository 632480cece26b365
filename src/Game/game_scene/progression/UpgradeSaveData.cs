namespace GameCore.GameScene.Progression;

/// <summary>One upgrade's record: the upgraded property's current value and the upgrade level; a new record holds 0 and 0.</summary>
[Serializable]
public class UpgradeSaveData
{
    public float value;
    public int lvl;
}

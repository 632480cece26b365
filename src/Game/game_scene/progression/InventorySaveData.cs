namespace GameCore.GameScene.Progression;

/// <summary>The inventory's stored form: parallel lists, <see cref="amount"/>[i] belonging to <see cref="products"/>[i].</summary>
[Serializable]
public class InventorySaveData
{
    public List<string> products = new();
    public List<int> amount = new();
}

namespace GameCore.GameScene.Drops;

/// <summary>An experience crystal: worth <see cref="Cost"/> points to the level's experience when it arrives.</summary>
public class ExperienceProductView : PickableProductView
{
    public int _cost;

    public int Cost => _cost;

    public void InitCost(int cost) => _cost = cost;
}

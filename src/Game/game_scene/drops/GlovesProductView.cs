namespace GameCore.GameScene.Drops;

/// <summary>Gloves: the dig boost runs for <see cref="WorkTime"/> seconds when they arrive.</summary>
public class GlovesProductView : PickableProductView
{
    public float _workTime;

    public float WorkTime => _workTime;

    public void InitBoostTime(float glovesTime) => _workTime = glovesTime;
}

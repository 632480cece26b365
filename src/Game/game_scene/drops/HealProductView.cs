namespace GameCore.GameScene.Drops;

/// <summary>A heal: the character heals by <see cref="Hp"/> when it arrives.</summary>
public class HealProductView : PickableProductView
{
    public float _hp;

    public float Hp => _hp;

    public void InitHp(float value) => _hp = value;
}

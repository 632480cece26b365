using Engine.Injection;
using Engine.Mathematics;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Rewards;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Drops;

/// <summary>
/// On every enemy death, three independent rolls in order (heal, magnet, gloves), each dropping its buff at the
/// dead unit when a fresh uniform draw in [0, 1] is below its chance. A buff config whose view is of another kind is
/// a broken asset: the cast fails and the later rolls of that death are skipped.
/// </summary>
public class BuffsDropController : ControllerInternal
{
    [Inject] private IEnemyWavesSignals _enemiesWavesController = null!;
    [Inject] private IProductSpawner _productSpawnController = null!;
    [Inject] public ProductsDropData productsDropData = null!;

    public override void Construct()
    {
        _enemiesWavesController.OnEnemyDeath.On(DropBuffs);
        base.Construct();
    }

    public void DropBuffs(CreatureBase unit)
    {
        var data = productsDropData;
        var at = unit.Transform.Position;
        if (Rand.Value < data.HealDropChance)
        {
            var heal = (HealProductView)_productSpawnController.Spawn(data.productHeal!, null);
            heal.Transform.Position = at;
            heal.InitHp(data.HealValue);
            heal.Drop();
        }
        if (Rand.Value < data.MagnetDropChance)
        {
            var magnet = (MagnetView)_productSpawnController.Spawn(data.ProductMagnet!, null);
            magnet.Transform.Position = at;
            magnet.Drop();
        }
        if (Rand.Value < data.GlovesDropChance)
        {
            var gloves = (GlovesProductView)_productSpawnController.Spawn(data.ProductGloves!, null);
            gloves.Transform.Position = at;
            gloves.InitBoostTime(data.GlovesTime);
            gloves.Drop();
        }
    }
}

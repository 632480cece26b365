using Engine.Injection;
using GameCore.GameScene.Enemies;
using GameCore.GameScene.Progression;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Rewards;

/// <summary>
/// The level's statistics for its end window: damage dealt to spawned creatures (from spawn until death), enemies
/// killed, and per product id the number of inventory updates (collections and take-outs alike).
/// </summary>
public class GameStatsCollectController : ControllerInternal
{
    [Inject] private IEnemyWavesSignals _enemiesWavesController = null!;
    [Inject] private GlobalInventoryController _inventory = null!;

    private float _dmg;
    private int _killedAmount;
    private readonly Dictionary<string, int> _collectedProducts = new(StringComparer.Ordinal);

    public float Dmg => _dmg;

    public int KilledAmount => _killedAmount;

    public Dictionary<string, int> CollectedProducts => _collectedProducts;

    public override void Construct()
    {
        _enemiesWavesController.OnEnemySpawn.On(AddEnemy);
        _enemiesWavesController.OnEnemyDeath.On(EnemyDeath);
        _inventory.OnUpdElementAmount.On(AddElement);
        base.Construct();
    }

    // Single: a pooled enemy that left the planet unreported keeps its subscription and is spawned again.
    public void AddEnemy(CreatureBase creature) => creature.DmgReceiver.OnReceiveDamage.On(AddDamage, true);

    public void EnemyDeath(CreatureBase creature)
    {
        creature.DmgReceiver.OnReceiveDamage.Off(AddDamage);
        _killedAmount++;
    }

    public void AddDamage(float amount) => _dmg += amount;

    public void AddElement(string id, int amount) => _collectedProducts[id] = _collectedProducts.GetValueOrDefault(id) + 1;
}

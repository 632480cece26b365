using System.Numerics;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Physics;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Factories;

namespace QueltCore.Game.Controllers.Currencies.Scatters;

/// <summary>
/// Throws an amount of one currency into the world as 3D pick-ups from its pool, around a point: each is made
/// dynamic and pickable, placed within the config's radius, pushed (upwards with <c>forceAbsY</c>) and spun.
/// The count form makes even shares, the amount form pick-ups of varied worth (see <see cref="GameCurrencyScatterSplit"/>).
/// </summary>
public abstract class GameCurrencyScatterController : ControllerInternal
{
    public const string ZeroAmountMessage = "Adding amount of zero doesn't make sens.";

    [Inject(Optional = true)] public VfxStack? vfxStack { get; set; }
    [Inject] public GameCurrencyScatterDataConfig config { get; set; } = null!;

    // Reused by every scatter; a scatter never runs inside another.
    private readonly List<int> _values = new();

    public abstract GameCurrency3DPool.Pool? pool3D { get; }

    public void Scatter(Vector3 point, int amount, int count, Action<GameCurrency3DView>? onSpawned = null, bool spawnVfx = true)
    {
        count = Math.Min(count, config.maxCount);
        if (amount <= 0)
        {
            Log.Error(ZeroAmountMessage);
            return;
        }
        if (spawnVfx) SpawnVfx(point);
        _values.Clear();
        GameCurrencyScatterSplit.ByCount(amount, count, _values);
        PlaceAll(point, onSpawned);
    }

    public void Scatter(Vector3 point, int amount, Action<GameCurrency3DView>? onSpawned = null, bool spawnVfx = true)
    {
        if (spawnVfx) SpawnVfx(point);
        _values.Clear();
        GameCurrencyScatterSplit.ByAmount(amount, config.maxCount, Rand.Source, _values);
        PlaceAll(point, onSpawned);
    }

    private void SpawnVfx(Vector3 point)
    {
        var vfx = config.vfx;
        if (vfx) vfxStack?.Spawn(vfx!.Name, point);
    }

    private void PlaceAll(Vector3 point, Action<GameCurrency3DView>? onSpawned)
    {
        var pool = pool3D;
        if (pool is null)
        {
            Log.Error($"[{GetType().Name}] No 3D currency pool to scatter from.");
            return;
        }
        foreach (var value in _values) Place(pool.Spawn(), value, point, onSpawned);
    }

    private void Place(GameCurrency3DView view, int value, Vector3 point, Action<GameCurrency3DView>? onSpawned)
    {
        var random = Rand.Source;
        view.SetAsDynamic();
        view.pickable = true;
        view.SetCapacity(value);
        var r = config.radius;
        view.Transform.Position = point + new Vector3(random.Range(-r, r), 0f, random.Range(-r, r));
        var body = view.rigidbody;
        if (body)
        {
            var push = random.InsideUnitSphere() * config.force;
            if (config.forceAbsY) push.Y = MathF.Abs(push.Y);
            body!.AddForce(push, ForceMode.VelocityChange);
            body.AddTorque(random.InsideUnitSphere() * config.torque, ForceMode.VelocityChange);
        }
        onSpawned?.Invoke(view);
    }
}

/*
 * Checks how the currency magnet pulls soft currency pieces towards its users. Users and pieces
 * are placed in a currency world, world time is advanced once, and then FixedTick is called by
 * hand, so the number of pulling steps is exact. Results are read from the positions of the piece
 * views found in the scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Currencies;
using QueltCore.Game.Components.GameCurrencies;
using QueltCore.Game.Controllers;
using QueltCore.Game.Factories;

namespace Game.Tests.Boosters;

public sealed class CurrencyMagnetTests : IDisposable
{
    private readonly CurrencyWorld _w = new();
    private readonly GameCurrency3DPool.Soft _pool;
    private readonly GameCurrencyMagnetController _magnet;

    public CurrencyMagnetTests()
    {
        _pool = _w.BindSoftPool();
        _w.Container.BindInterfacesAndSelfTo<GameCurrencyMagnetController>().AsSingle();
        _magnet = _w.Container.Resolve<GameCurrencyMagnetController>();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The position, radius and force are set before injection, so the user is fully described by
    /// the time the container handles it.
    /// </summary>
    private GameCurrencyMagnetUser User(Vector3 at, float radius, float force)
    {
        var go = new GameObject("Magnet");
        go.Transform.Position = at;
        var user = go.AddComponent<GameCurrencyMagnetUser>();
        user.radius = radius;
        user.force = force;
        user.queryTriggerInteraction = QueryTriggerInteraction.Collide;
        _w.Container.InjectGameObject(go);
        return user;
    }

    /// <summary>
    /// Gives back the position it was passed, not the piece; tests look the piece up by its view
    /// type.
    /// </summary>
    private Vector3 Piece(Vector3 at)
    {
        var piece = _pool.Spawn();
        piece.Transform.Position = at;
        return at;
    }

    [Theory]
    // force (units per second), start distance, physics steps of 0.02 s, distance left
    [InlineData(5f, 1.5f, 10, 0.5f)]
    [InlineData(5f, 1.5f, 15, 0f)]
    [InlineData(10f, 1f, 3, 0.4f)]
    [InlineData(10f, 1f, 60, 0f)]
    [InlineData(2f, 2.5f, 25, 1.5f)]
    public void A_piece_in_range_is_drawn_at_force_per_second_and_stops_exactly_on_the_user(float force, float distance, int steps, float left)
    {
        var user = User(new Vector3(0f, 0f, 3f), 3f, force);
        Piece(new Vector3(distance, 0f, 3f));
        _w.Advance(0.05f);
        var piece = GameObject.FindObjectsByType<QueltCore.Game.Components.GameCurrencies._3DViews.GameCurrency3DView>(false).Single();

        // Each step moves the piece by force times 0.02: with force 5 that is 0.1, so ten steps
        // bring 1.5 down to 0.5. Sixty steps at force 10 could cover 12 units, yet the piece must
        // stop after 1.
        for (var i = 0; i < steps; i++) _magnet.FixedTick();

        Assert.Equal(left, Vector3.Distance(piece.Transform.Position, user.Transform.Position), 0.0005f);
        // Arrival is compared exactly, without the tolerance above, so a piece hovering around the
        // user would fail.
        if (left == 0f) Assert.Equal(user.Transform.Position, piece.Transform.Position);
    }

    [Fact]
    public void Every_one_of_many_magnets_catches_its_own_pieces()
    {
        // Ten users share one scan timer; each still scans, so every piece ends on its own user.
        var users = new List<GameCurrencyMagnetUser>();
        for (var i = 0; i < 10; i++)
        {
            // Users stand 20 apart with a radius of 2, so a piece 1 unit from its own user is at
            // least 19 from any other.
            users.Add(User(new Vector3(i * 20f, 0f, 0f), 2f, 5f));
            Piece(new Vector3(i * 20f + 1f, 0f, 0f));
        }
        _w.Advance(0.05f);

        for (var i = 0; i < 30; i++) _magnet.FixedTick();

        var pieces = GameObject.FindObjectsByType<QueltCore.Game.Components.GameCurrencies._3DViews.GameCurrency3DView>(false);
        Assert.Equal(10, pieces.Length);
        // Thirty steps of 0.1 cover 3 units at most, so a piece lying exactly on a user can only
        // be on its own.
        foreach (var piece in pieces)
            Assert.Contains(users, u => u.Transform.Position == piece.Transform.Position);
    }
}

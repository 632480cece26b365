/*
 * Checks how bank products change state: a crate that bursts and is put back together, a package
 * that is reset for reuse, and the jump that lands a product on a carrier. The tests call the
 * components directly and advance time through the fixture, then compare transforms, rigid bodies
 * and callback counts. Values that went through rotation maths are rounded or wrapped first, so
 * the comparisons don't hang on float noise or on which of two equal angles is reported.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using GameCore.GameScene.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace Game.Tests.Bank.Products;

public sealed class BankProductsTests : IDisposable
{
    private readonly BankFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A crate with two walls, left and right of its centre, the right one turned.</summary>
    private static CrateProduct Crate()
    {
        var go = new GameObject("Crate");
        // Inactive until both walls are in the list, so the crate is complete when it is
        // activated.
        go.SetActive(false);
        var crate = go.AddComponent<CrateProduct>();
        foreach (var (name, x, angle) in new[] { ("Left", -0.5f, 0f), ("Right", 0.5f, 30f) })
        {
            var side = new GameObject(name, go.Transform);
            side.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            side.Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
            // The order of the list matters to the test: index 0 is the left wall and index 1 the
            // right one.
            crate._sides.Add(side.AddComponent<BoxCollider>());
        }
        go.SetActive(true);
        return crate;
    }

    [Fact]
    public void A_crate_bursts_once_hides_and_gets_its_walls_back_only_when_the_opening_ends()
    {
        var crate = Crate();
        var opened = 0;
        var done = 0;
        Assert.NotNull(crate.Unpack(0.1f, () => opened++, () => done++));
        // A second call during the opening returns null and must not register its callbacks, which
        // is why both counters are expected to end at 1 and not 2.
        Assert.Null(crate.Unpack(0f, () => opened++, () => done++));

        // At 0.7 s the first callback has run but the second has not, so the crate still counts as
        // opening. After 1.5 s more the second has run too and the crate is hidden.
        _world.Advance(0.7f);
        Assert.Equal((1, 0, true), (opened, done, crate.isOpening));
        Assert.True(crate._sides.All(s => s.GetComponent<Rigidbody>()), "every wall flies on a body of its own");
        crate.Restore();
        Assert.True(crate._sides[0].GetComponent<Rigidbody>(), "a restore during the opening waits");

        _world.Advance(1.5f);
        Assert.Equal((1, 1, false, false), (opened, done, crate.isOpening, crate.GameObject.ActiveSelf));
        crate.Restore();
        // A short step passes before the walls are checked, because the removal of their bodies
        // need not show within the same call.
        _world.Advance(0.05f);
        var right = crate._sides[1].Transform;
        // The right wall is compared because its pose (x 0.5, yaw 30) comes from Crate and is not
        // the default one; a restore that merely zeroed the rotation would go unnoticed on the
        // left wall.
        Assert.Equal((0.5f, 30f, 1f), (right.LocalPosition.X, MathF.Round(right.LocalEulerAngles.Y), right.LocalScale.X));
        Assert.False(crate._sides[1].GetComponent<Rigidbody>());
        BankFixture.AssertNoErrors();
    }

    /// <summary>
    /// The package starts out as the opposite of what is expected: box hidden, one hat inside,
    /// container at scale 2 and hidden. So none of the four values can pass unless Restore changes
    /// it.
    /// </summary>
    [Fact]
    public void A_package_restores_empty_and_shown()
    {
        var package = new GameObject("Package").AddComponent<PackageProduct>();
        package.visual = new GameObject("Box", package.Transform);
        package.visual.SetActive(false);
        package.clothingItemContainer = new GameObject("Clothes", package.Transform).Transform;
        new GameObject("Hat", package.clothingItemContainer);
        package.clothingItemContainer.LocalScale = new Vector3(2f);
        package.clothingItemContainer.GameObject.SetActive(false);

        package.Restore();
        // Gives a deferred removal of the hat time to take effect before the children are counted.
        _world.Advance(0.02f);

        Assert.Equal((true, 0, 1f, true), (package.visual.ActiveSelf, package.clothingItemContainer.ChildCount,
            package.clothingItemContainer.LocalScale.X, package.clothingItemContainer.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The final yaw is the target yaw plus 180, wrapped: 90 gives 270, which is read as -90, and
    /// -90 gives 90.
    /// </summary>
    [Theory]
    // target local yaw, yaw the product ends at (turned half a round, kept within ±180)
    [InlineData(0f, 180f)]
    [InlineData(90f, -90f)]
    [InlineData(-90f, 90f)]
    public void The_fixed_angle_jump_lands_turned_half_a_round_and_level(float yaw, float expected)
    {
        var carrier = new GameObject("Carrier");
        // The carrier leans 20 degrees about Z, so a product that merely kept its local rotation
        // would show that roll in world space.
        carrier.Transform.EulerAngles = new Vector3(0f, 0f, 20f);
        var product = new GameObject("Gem", carrier.Transform).AddComponent<ProductView>();
        product.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var module = new GameObject("Add").AddComponent<FixAngleAddAnimationModule>();
        var completed = 0;
        var rolls = new List<float>();

        module.Play(product, new Vector3(0f, 0.5f, 1f), new Vector3(0f, yaw, 0f), () => completed++);
        // The world roll is sampled after every step and not just at the landing, so a tilt in
        // mid-jump fails the test as well.
        for (var i = 0; i < 40; i++)
        {
            _world.Advance(BankFixture.Dt);
            rolls.Add(Wrap(product.Transform.EulerAngles.Z));
        }

        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(0f, 0.5f, 1f), Round(product.Transform.LocalPosition));
        Assert.Equal(expected, Wrap(product.Transform.LocalEulerAngles.Y), 1);
        Assert.All(rolls, r => Assert.Equal(0f, r, 1));
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180, so 270 becomes -90 and
    /// -180 becomes 180. The remainder keeps the sign of its input, hence a correction in both
    /// directions.
    /// </summary>
    private static float Wrap(float angle)
    {
        angle %= 360f;
        if (angle > 180f) angle -= 360f;
        if (angle <= -180f) angle += 360f;
        return angle;
    }

    /// <summary>
    /// Rounds to three decimals so that vectors can be compared with plain equality.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}

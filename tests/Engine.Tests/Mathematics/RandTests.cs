/*
 * Covers the random number source, the static Rand that shares one such source, and the way a
 * HeadlessHost seeds it at start. Tests that use Rand change state shared by the whole process, so
 * they seed it first or restore the source afterwards. Tests of ranges and shapes create their own
 * RandomSource with a fixed seed, which keeps them repeatable and independent of the shared one.
 * Both Draws helpers record a short run of values, so two streams can be compared as arrays.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RandTests
{
    /// <summary>
    /// Reseeds the shared generator and then draws in a fixed order. The calls advance the same
    /// stream, so reordering them would change the values.
    /// </summary>
    private static float[] Draws(int seed)
    {
        Rand.Seed(seed);
        return [Rand.Value, Rand.Range(0, 100), Rand.Range(-3f, 3f), Rand.InsideUnitSphere.X, Rand.OnUnitSphere.Y, Rand.InsideUnitCircle.X];
    }

    [Fact]
    public void Seeding_reproduces_the_sequence()
    {
        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
        float first = Draws(42)[0];
        Rand.InitState(42);
        Assert.Equal(first, Rand.Value);
    }

    [Fact]
    public void The_shared_source_can_be_replaced()
    {
        // The source is static, so it is put back even when the assertion fails; otherwise later
        // code would draw from this one.
        var saved = Rand.Source;
        try
        {
            Rand.Source = new RandomSource(7);
            var reference = new RandomSource(7);
            Assert.Equal(reference.Range(0, 1000), Rand.Range(0, 1000));
        }
        finally
        {
            Rand.Source = saved;
        }
    }

    [Fact]
    public void A_host_starts_the_shared_generator_from_its_seed_whatever_ran_before()
    {
        float[] first, again, other;
        using (var host = new HeadlessHost(seed: 42))
        {
            Assert.Equal(42, host.Seed);
            Assert.Equal(42, Rand.StartSeed);
            first = Draws();
            // What a run leaves behind: a used-up stream and a scripted generator put in its place.
            Rand.Source = new RandomSource(7);
        }
        using (new HeadlessHost(seed: 42)) again = Draws();
        using (new HeadlessHost(seed: 43)) other = Draws();

        // Equality shows that a new host replaces the leftover source and restarts the stream, not
        // just one of the two.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // The first draw equals that of a fresh source, so starting a host must not use up any
        // numbers.
        Assert.Equal(new RandomSource(42).Value, first[0]);
    }

    [Fact]
    public void A_host_given_no_seed_starts_from_the_default_one()
    {
        float[] defaults;
        // Running another seed first makes sure the default host cannot pass by picking up an
        // untouched generator.
        using (new HeadlessHost(seed: 5)) _ = Rand.Value;
        using (var host = new HeadlessHost())
        {
            Assert.Equal(HeadlessHost.DefaultSeed, host.Seed);
            defaults = Draws();
        }
        using (new HeadlessHost(seed: HeadlessHost.DefaultSeed)) Assert.Equal(defaults, Draws());
    }

    /// <summary>
    /// Does not seed, unlike the overload with a parameter, so the result shows the state the host
    /// left.
    /// </summary>
    private static float[] Draws() => [Rand.Value, Rand.Range(0, 1000), Rand.InsideUnitCircle.Y];

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 1)]
    [InlineData(-5, 5)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_range_excludes_max_and_reaches_min(int min, int max)
    {
        // Derives a fixed seed from the row, so each range gets a repeatable stream.
        var random = new RandomSource(min ^ max);
        bool sawMin = false;
        for (int i = 0; i < 2000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            sawMin |= value == min;
        }
        // The widest range spans 2^32 - 1 values, so the subtraction needs long to avoid overflow.
        // Only in narrow ranges can 2000 draws be expected to hit the minimum.
        if ((long)max - min <= 10) Assert.True(sawMin);
    }

    [Fact]
    public void Int_range_one_to_three_gives_both_values()
    {
        var random = new RandomSource(5);
        var seen = Enumerable.Range(0, 200).Select(_ => random.Range(1, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2 }, seen);
    }

    /// <summary>
    /// An empty or reversed range returns min and does not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void Int_range_gives_min_when_max_is_not_above_it(int min, int max) =>
        Assert.Equal(min, new RandomSource(1).Range(min, max));

    [Theory]
    [InlineData(1f)]
    [InlineData(-250.5f)]
    [InlineData(0f)]
    public void Float_range_reaches_both_ends_of_a_tiny_range(float min)
    {
        // BitIncrement gives the next float up, so the range holds just two values and both must
        // appear. This shows that the upper end is included, unlike in the int overload.
        float max = MathF.BitIncrement(min);
        var random = new RandomSource(11);
        var seen = Enumerable.Range(0, 200).Select(_ => random.Range(min, max)).ToHashSet();
        Assert.Equal(new HashSet<float> { min, max }, seen);
    }

    [Fact]
    public void Float_range_stays_inside_either_argument_order()
    {
        var random = new RandomSource(3);
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Range(2f, 4f), 2f, 4f);
            Assert.InRange(random.Range(4f, 2f), 2f, 4f);
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void Value_is_a_multiple_of_two_to_the_minus_24()
    {
        var random = new RandomSource(9);
        for (int i = 0; i < 1000; i++)
        {
            // Multiplying by a power of two is exact in float, so a whole number here means the
            // value is k / 2^24 with no rounding hidden.
            float scaled = random.Value * (1 << 24);
            Assert.Equal(MathF.Round(scaled), scaled);
        }
    }

    [Fact]
    public void Unit_shapes_have_the_right_lengths()
    {
        var random = new RandomSource(21);
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(random.InsideUnitSphere().Length(), 0f, 1f);
            Assert.Equal(1f, random.OnUnitSphere().Length(), 5);
            Assert.InRange(random.InsideUnitCircle().Length(), 0f, 1f);
        }
    }

    [Fact]
    public void Unit_shapes_draw_x_then_y_then_z()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var reference = new RandomSource(seed);
            // C# evaluates arguments from left to right, so the reference draws x, y and z in that
            // order.
            var expectedSphere = new Vector3(reference.Range(-1f, 1f), reference.Range(-1f, 1f), reference.Range(-1f, 1f));
            // A first triple outside the sphere cannot be the result, so such seeds are skipped.
            if (expectedSphere.LengthSquared() <= 1f) Assert.Equal(expectedSphere, new RandomSource(seed).InsideUnitSphere());

            // The sphere used up three draws, so the circle needs a fresh source.
            reference = new RandomSource(seed);
            var expectedCircle = new Vector2(reference.Range(-1f, 1f), reference.Range(-1f, 1f));
            if (expectedCircle.LengthSquared() <= 1f) Assert.Equal(expectedCircle, new RandomSource(seed).InsideUnitCircle());
        }
    }
}

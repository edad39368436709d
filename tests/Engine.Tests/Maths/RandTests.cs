/*
 * Checks that the static random source repeats after seeding and keeps to its bounds. Each test
 * runs inside a TestHost and seeds first, so its draws are the same from run to run.
 */
using Engine.Hosting;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class RandTests
{
    [Fact]
    public void A_seed_repeats_the_same_sequence_within_a_run_and_in_the_next_run()
    {
        List<int> first, second, third;
        using (new TestHost())
        {
            Rand.Seed(42);
            first = Draw();
            Rand.Seed(42);
            second = Draw();
        }
        // The first host is disposed by now, so this draw comes from a second engine run.
        using (new TestHost())
        {
            Rand.Seed(42);
            third = Draw();
        }
        Assert.Equal(first, second);
        Assert.Equal(first, third);

        static List<int> Draw() => Enumerable.Range(0, 20).Select(_ => Rand.Range(0, 1000)).ToList();
    }

    [Fact]
    public void Ranges_keep_to_their_bounds()
    {
        using var host = new TestHost();
        Rand.Seed(7);
        // The upper bound is left out for ints: Range(3, 6) gives 3, 4 or 5. An empty range, as in
        // Range(4, 4), returns its lower bound.
        var ints = Enumerable.Range(0, 2000).Select(_ => Rand.Range(3, 6)).ToHashSet();
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, ints);
        Assert.Equal(4, Rand.Range(4, 4));

        for (var i = 0; i < 2000; i++)
        {
            var value = Rand.Range(-2f, 2f);
            Assert.InRange(value, -2f, 2f);
            Assert.InRange(Rand.Value, 0f, 1f);
            Assert.True(Rand.InsideUnitSphere.LengthSquared() <= 1f);
            Assert.True(Rand.InsideUnitCircle.LengthSquared() <= 1f);
        }
    }
}

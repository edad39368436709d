/*
 * Pins RandomGenerator and its XorShift state to exact numbers, so that a change in seeding,
 * stepping or scaling shows up as a failure. Tests on the generator cover seeds and ranges, while
 * those on XorShift cover how one 32-bit word becomes a unit value, a signed unit or a byte. Each
 * draw advances the state, so the expected numbers hold only for the exact order of calls written
 * here.
 */
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Framework;

namespace Game.Tests.App;

public class RandomGeneratorTests
{
    [Fact]
    public void Seed_zero_set_directly_gives_the_fixed_state()
    {
        // The constructor takes 0 as a request for a clock seed, so a true zero has to go through
        // the property.
        var generator = new RandomGenerator(1) { Seed = 0 };

        // Each draw shifts the state words down by one, so Seed walks through x, y, z and w.
        var words = new List<int> { generator.Seed };
        for (var i = 0; i < 3; i++)
        {
            _ = generator.Value;
            words.Add(generator.Seed);
        }

        Assert.Equal([0, 1, 1812433254, 1900727103], words);
    }

    [Fact]
    public void A_fixed_seed_gives_the_same_bit_exact_sequence()
    {
        var generator = new RandomGenerator(12345);
        // These draws count: one more or one fewer would change all the numbers below.
        for (var i = 0; i < 3; i++) _ = generator.Value;

        Assert.Equal(70, generator.Range(0, 100));
        // With reversed bounds the range runs down from -7, which can come up, towards -20, which
        // cannot.
        Assert.Equal(-15, generator.Range(-7, -20));
        Assert.Equal(6.599485874176025f, generator.Range(2f, 10f));
        Assert.Equal(0.45099562406539917f, generator.Value);
        Assert.Equal(1391799970, generator.Seed);
        Assert.Equal(Draws(new RandomGenerator(777)), Draws(new RandomGenerator(777)));
    }

    [Fact]
    public void Integer_ranges_keep_their_bounds_and_equal_bounds_draw_nothing()
    {
        var generator = new RandomGenerator(99);
        // Seed shows the first state word, which moves with a draw, so an unchanged Seed means no
        // draw was made.
        var seedBefore = generator.Seed;
        Assert.Equal(5, generator.Range(5, 5));
        Assert.Equal(seedBefore, generator.Seed);

        // The first bound is included and the second is not, in either direction: 3 to 8 gives 3
        // to 7, and 8 to 3 gives 8 down to 4. The fixed seed makes the 2000 draws the same on each
        // run.
        var upward = Enumerable.Range(0, 2000).Select(_ => generator.Range(3, 8)).ToHashSet();
        var downward = Enumerable.Range(0, 2000).Select(_ => generator.Range(8, 3)).ToHashSet();

        Assert.Equal([3, 4, 5, 6, 7], upward.Order());
        Assert.Equal([4, 5, 6, 7, 8], downward.Order());
        Assert.NotEqual(seedBefore, generator.Seed);
    }

    // The scale is one unit above 2^-23, so half the range lands one unit above 0.5.
    [Theory]
    [InlineData(0x00000000u, 0f)]
    [InlineData(0xFF800000u, 0f)]
    [InlineData(0x007FFFFFu, 1f)]
    [InlineData(0x00400000u, 0.50000006f)]
    public void A_word_maps_to_a_unit_value_from_its_low_23_bits(uint word, float unit)
    {
        // 0xFF800000 has no low bits set and gives 0. 0x007FFFFF has all 23 set and gives exactly
        // 1, so the top of the range can be reached.
        Assert.Equal(unit, RandomGenerator.XorShift.ToUnit(word));
    }

    // 14:00 local on 1 March 2025 is 638764344000000000 ticks, whose low 32 bits are 1531850752.
    [Fact]
    public void A_constructor_seed_of_zero_takes_the_low_bits_of_the_local_clock()
    {
        using var host = new TestHost(startUtc: new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        // The offset must be in place before the generator is made, because the constructor reads
        // the clock.
        host.Clock.LocalOffset = TimeSpan.FromHours(2);

        Assert.Equal(1531850752, new RandomGenerator(0).Seed);
    }

    // From seed 0 the first step gives 1900725526 (0x714AC516): 23 low bits 0x4AC516, bits 15 to 22 0x95.
    [Fact]
    public void The_state_steps_as_a_word_a_unit_or_a_signed_unit()
    {
        // Each call steps its state, so three states with the same seed let all three forms be
        // read from the same first word.
        var words = new RandomGenerator.XorShift();
        var units = new RandomGenerator.XorShift();
        var signed = new RandomGenerator.XorShift();
        foreach (var state in new[] { words, units, signed }) state.SetSeed(0);

        Assert.Equal(1900725526u, words.Next());
        Assert.Equal(0.58413965f, units.NextUnit());
        // The signed unit is twice the unit less one: 2 x 0.58413965 - 1 = 0.1682793.
        Assert.Equal(0.16827929f, signed.NextSignedUnit());
        Assert.Equal((byte)149, RandomGenerator.XorShift.ToByte(1900725526u));
        // 0x007F8000 has just bits 15 to 22 set, and 0xFF807FFF has all bits but those.
        Assert.Equal((byte)0xFF, RandomGenerator.XorShift.ToByte(0x007F8000u));
        Assert.Equal((byte)0, RandomGenerator.XorShift.ToByte(0xFF807FFFu));
    }

    [Fact]
    public void The_shared_source_returns_the_lower_bound_for_equal_bounds()
    {
        using var host = new TestHost();
        Rand.Seed(3);

        Assert.Equal(4, RandomGenerator.Shared.Range(4, 4));
        Assert.InRange(RandomGenerator.Shared.Range(0, 3), 0, 2);
        Assert.InRange(RandomGenerator.Shared.Value, 0f, 1f);
    }

    private static List<float> Draws(IRandom random) => Enumerable.Range(0, 16).Select(_ => random.Value).ToList();
}

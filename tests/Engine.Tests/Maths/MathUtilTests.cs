/*
 * Pins the scalar maths helpers to worked values: clamping, rounding of halves, near equality and
 * damped smoothing. The tests share no state; the smoothing ones carry the velocity themselves,
 * passing it by ref from one step to the next.
 */
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class MathUtilTests
{
    /// <summary>
    /// Unclamped, 1.5 gives 10 + 10 * 1.5 = 25, where Lerp stops at 20. InverseLerp with equal ends
    /// has no span to divide by and must give 0.
    /// </summary>
    [Theory]
    [InlineData("Lerp", 10f, 20f, 0.25f, 12.5f)]
    [InlineData("Lerp", 10f, 20f, 1.5f, 20f)]
    [InlineData("Lerp", 10f, 20f, -1f, 10f)]
    [InlineData("LerpUnclamped", 10f, 20f, 1.5f, 25f)]
    [InlineData("InverseLerp", 10f, 20f, 15f, 0.5f)]
    [InlineData("InverseLerp", 10f, 20f, 30f, 1f)]
    [InlineData("InverseLerp", 5f, 5f, 5f, 0f)]
    [InlineData("MoveTowards", 0f, 10f, 3f, 3f)]
    [InlineData("MoveTowards", 0f, -10f, 3f, -3f)]
    [InlineData("MoveTowards", 9f, 10f, 3f, 10f)]
    public void Blends_clamp_where_they_should(string helper, float a, float b, float t, float expected)
    {
        // MoveTowards is the default arm, so a new helper needs an arm of its own before its rows
        // are added.
        var actual = helper switch
        {
            "Lerp" => MathUtil.Lerp(a, b, t),
            "LerpUnclamped" => MathUtil.LerpUnclamped(a, b, t),
            "InverseLerp" => MathUtil.InverseLerp(a, b, t),
            _ => MathUtil.MoveTowards(a, b, t),
        };
        Assert.Equal(expected, actual, 5);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.6f, 3f)]
    public void Rounding_sends_halves_to_the_even_neighbour(float value, float expected)
    {
        Assert.Equal(expected, MathUtil.RoundHalfToEven(value));
        Assert.Equal((int)expected, MathUtil.RoundToIntHalfToEven(value));
    }

    [Fact]
    public void Approximately_tolerates_rounding_but_not_real_differences()
    {
        Assert.True(MathUtil.Approximately(0.1f + 0.2f, 0.3f));
        // Floats near a million lie 0.0625 apart, so these two are direct neighbours.
        Assert.True(MathUtil.Approximately(1_000_000f, 1_000_000.06f));
        Assert.False(MathUtil.Approximately(1f, 1.001f));
    }

    [Fact]
    public void SmoothDamp_matches_the_critically_damped_step()
    {
        var velocity = 0f;
        var value = MathUtil.SmoothDamp(0f, 10f, ref velocity, smoothTime: 1f, deltaTime: 0.1f);
        // omega = 2, x = 0.2, decay = 1 / 1.22108: the first step moves 10 - 12 * decay.
        Assert.Equal(0.17264f, value, 4);
        // The new velocity is omega * 2 * decay = 4 / 1.22108.
        Assert.Equal(3.27579f, velocity, 4);

        velocity = 0f;
        // Speed 1 over a smooth time of 1 cuts the distance of 10 to 1, so the step is a tenth of
        // the one above.
        value = MathUtil.SmoothDamp(0f, 10f, ref velocity, smoothTime: 1f, deltaTime: 0.1f, maxSpeed: 1f);
        Assert.Equal(0.017264f, value, 5);
    }

    [Fact]
    public void SmoothDamp_arrives_without_overshooting()
    {
        var velocity = 0f;
        var value = 0f;
        // Five seconds in all, more than sixteen smooth times, which is ample to settle within
        // three decimals.
        for (var frame = 0; frame < 300; frame++)
        {
            value = MathUtil.SmoothDamp(value, 10f, ref velocity, smoothTime: 0.3f, deltaTime: 1f / 60f);
            Assert.True(value <= 10f);
        }
        Assert.Equal(10f, value, 3);
    }
}

/*
 * Checks the array SplineUtils.GenerateSplinePoints returns for inputs too short to sample, for
 * steps along a straight line and for even spacing on a path that doubles back.
 */
using System.Numerics;
using Xunit;

namespace Game.Tests.Presentation;

public sealed class SplineUtilsTests
{
    /// <summary>
    /// Two segments of length one, so a step of 0.5 lands on x = 0.5 and x = 1.5.
    /// </summary>
    private static readonly Vector3[] _line = [Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX];

    public static TheoryData<Vector3[]?> TooFew => new() { null, Array.Empty<Vector3>(), new[] { Vector3.One } };

    [Theory]
    [MemberData(nameof(TooFew))]
    public void Fewer_than_two_points_give_no_samples(Vector3[]? points) =>
        Assert.Empty(SplineUtils.GenerateSplinePoints(points, 0.1f, false));

    [Fact]
    public void Two_points_come_back_as_the_same_array()
    {
        Vector3[] points = [Vector3.Zero, Vector3.One];
        // The result is the input array itself, even with uniform spacing asked for, so writing to
        // it changes the caller's points.
        Assert.Same(points, SplineUtils.GenerateSplinePoints(points, 0.1f, true));
    }

    [Fact]
    public void Samples_fall_at_each_steps_of_every_segment_and_end_on_the_last_point()
    {
        Vector3[] expected = [Vector3.Zero, new(0.5f, 0, 0), Vector3.UnitX, new(1.5f, 0, 0), 2 * Vector3.UnitX];
        Assert.Equal(expected, SplineUtils.GenerateSplinePoints(_line, 0.5f, false));
    }

    [Fact]
    public void A_step_of_zero_or_less_samples_every_hundredth()
    {
        var hundredth = SplineUtils.GenerateSplinePoints(_line, 0.01f, false);
        // Two segments of a hundred steps make about 201 points; the range leaves room for
        // rounding in the sum of 0.01 steps.
        Assert.InRange(hundredth.Length, 200, 203);
        Assert.Equal(hundredth, SplineUtils.GenerateSplinePoints(_line, 0f, false));
        Assert.Equal(hundredth, SplineUtils.GenerateSplinePoints(_line, -1f, false));
    }

    [Fact]
    public void Uniform_samples_lie_about_a_step_apart_even_past_a_point_where_the_curve_stands_still()
    {
        // Out and back: the curve's speed is zero where it turns round.
        Vector3[] bend = [Vector3.Zero, new(4, 0, 0), Vector3.Zero, new(0, 0, 6)];

        var samples = SplineUtils.GenerateSplinePoints(bend, 0.25f, true);

        var gaps = samples.Zip(samples.Skip(1), Vector3.Distance).ToArray();
        Assert.True(gaps.Count(gap => gap is > 0.15f and < 0.35f) > gaps.Length * 0.9);
        // A sample midway up the last segment shows that sampling went on past the turn at x = 4
        // instead of jumping to the end point.
        Assert.Contains(samples, s => s.Z is > 2f and < 4f);
        Assert.Equal(new Vector3(0, 0, 6), samples[^1]);
    }
}

/*
 * Checks curve evaluation against values worked out by hand from the cubic Hermite formula,
 * including the ends, stepped keys and a curve without keys.
 */
using Engine.Animation;
using Xunit;

namespace Engine.Tests.Animation;

public class CurveTests
{
    [Fact]
    public void Evaluate_follows_the_hermite_segment_and_holds_the_ends()
    {
        // Flat tangents give the smoothstep shape 3s² - 2s³ between the keys.
        var curve = new Curve(new CurveKey(2f, 10f), new CurveKey(0f, 0f), new CurveKey(1f, 1f));

        // The keys were given out of order; the curve sorts them by time, so the last is at 2. At
        // 1.5 the value is half way from 1 to 10, or 5.5.
        Assert.Equal(3, curve.KeyCount);
        Assert.Equal(2f, curve.LastKeyTime);
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(5.5f, curve.Evaluate(1.5f), 5);
        Assert.Equal(0f, curve.Evaluate(-3f));
        Assert.Equal(10f, curve.Evaluate(7f));
    }

    [Fact]
    public void Tangents_shape_the_segment()
    {
        var line = Curve.Linear(0f, 0f, 1f, 1f);
        Assert.Equal(0.25f, line.Evaluate(0.25f), 5);

        var outTangent2 = new Curve(new CurveKey(0f, 0f, 0f, 2f), new CurveKey(1f, 1f, 0f, 0f));
        // h = 3s² - 2s³ + 2(s³ - 2s² + s) at s = 0.5
        Assert.Equal(0.75f, outTangent2.Evaluate(0.5f), 5);

        // An infinite out tangent makes a step: the value stays 1 until the next key.
        var step = new Curve(new CurveKey(0f, 1f, 0f, float.PositiveInfinity), new CurveKey(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.9f));
    }

    [Fact]
    public void An_empty_curve_is_zero()
    {
        var empty = new Curve();
        Assert.Equal(0, empty.KeyCount);
        Assert.Equal(0f, empty.Evaluate(1f));
    }
}

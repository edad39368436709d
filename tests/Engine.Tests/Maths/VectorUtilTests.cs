/*
 * Checks the vector helpers for angles, projection, damping and clamped movement against
 * hand-worked values. The damping cases reuse the numbers of a one-dimensional step over a
 * distance of 10, so a vector must behave like a scalar along its direction of travel.
 */
using System.Numerics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class VectorUtilTests
{
    [Fact]
    public void Angles_are_in_degrees_and_signed_about_the_axis()
    {
        Assert.Equal(90f, VectorUtil.Angle(Vector3.UnitX, Vector3.UnitZ), 3);
        Assert.Equal(180f, VectorUtil.Angle(Vector3.UnitX, -Vector3.UnitX), 3);
        // A zero vector has no direction; the angle is defined as 0 and must not come out as NaN.
        Assert.Equal(0f, VectorUtil.Angle(Vector3.Zero, Vector3.UnitX));

        Assert.Equal(90f, VectorUtil.SignedAngle(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), 3);
        Assert.Equal(-90f, VectorUtil.SignedAngle(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), 3);
    }

    [Fact]
    public void ProjectOnPlane_removes_the_normal_part()
    {
        // The normal is not of unit length, so its squared length has to be divided out: 14 / 4 *
        // 2 = 7, which removes the whole Y part. A zero normal leaves the vector as it is.
        Assert.Equal(new Vector3(3f, 0f, 4f), VectorUtil.ProjectOnPlane(new Vector3(3f, 7f, 4f), new Vector3(0f, 2f, 0f)));
        Assert.Equal(new Vector3(1f, 2f, 3f), VectorUtil.ProjectOnPlane(new Vector3(1f, 2f, 3f), Vector3.Zero));
    }

    [Fact]
    public void SmoothDamp_of_vectors_limits_speed_by_length_and_arrives()
    {
        var velocity = Vector3.Zero;
        var step = VectorUtil.SmoothDamp(Vector3.Zero, new Vector3(10f, 0f, 0f), ref velocity, 1f, 0.1f);
        Assert.Equal(0.17264f, step.X, 4);

        velocity = Vector3.Zero;
        // Length 10, like the first step. Limiting each axis by itself would bend the path and
        // make the step too long.
        var target = new Vector3(6f, 0f, 8f);
        var limited = VectorUtil.SmoothDamp(Vector3.Zero, target, ref velocity, 1f, 0.1f, maxSpeed: 1f);
        Assert.Equal(0.017264f, limited.Length(), 5);
        Assert.Equal(0f, VectorUtil.Angle(limited, target), 2);

        var position = Vector3.Zero;
        // Velocity left by the limited step would otherwise carry into this run.
        velocity = Vector3.Zero;
        for (var frame = 0; frame < 300; frame++)
            position = VectorUtil.SmoothDamp(position, target, ref velocity, 0.3f, 1f / 60f);
        Assert.True(Vector3.Distance(position, target) < 1e-3f);
    }

    [Fact]
    public void Lerp_and_MoveTowards_stop_at_the_target()
    {
        Assert.Equal(new Vector3(2f, 0f, 0f), VectorUtil.Lerp(Vector3.Zero, new Vector3(2f, 0f, 0f), 3f));
        Assert.Equal(new Vector3(0f, 0f, 1f), VectorUtil.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 5f), 1f));
        Assert.Equal(new Vector3(0f, 0f, 5f), VectorUtil.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 5f), 9f));
    }
}

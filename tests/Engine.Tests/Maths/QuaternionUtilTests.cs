/*
 * Checks the rotation helpers with turns about the Y axis, built by Yaw from degrees. Results are
 * compared by the angle between rotations, so the sign of a quaternion does not matter.
 */
using System.Numerics;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Maths;

public class QuaternionUtilTests
{
    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad);

    [Fact]
    public void Angle_is_the_turn_between_rotations_either_way_round()
    {
        Assert.Equal(90f, QuaternionUtil.Angle(Yaw(0f), Yaw(90f)), 2);
        Assert.Equal(90f, QuaternionUtil.Angle(Yaw(90f), Yaw(0f)), 2);
        // q and -q are the same rotation.
        Assert.Equal(0f, QuaternionUtil.Angle(Yaw(30f), Quaternion.Negate(Yaw(30f))), 2);
    }

    [Fact]
    public void Slerp_clamps_its_factor()
    {
        Assert.Equal(45f, QuaternionUtil.Angle(Yaw(0f), QuaternionUtil.Slerp(Yaw(0f), Yaw(90f), 0.5f)), 2);
        // A factor of 2 must stop at the 90 degree end and not turn on to 180.
        Assert.Equal(0f, QuaternionUtil.Angle(Yaw(90f), QuaternionUtil.Slerp(Yaw(0f), Yaw(90f), 2f)), 2);
    }
}

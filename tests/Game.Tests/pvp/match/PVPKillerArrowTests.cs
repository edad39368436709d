using System.Numerics;
using Xunit;

namespace Game.Tests.Pvp.Match;

/// <summary>Where the arrow toward an attacker goes, and which bots count as in view.</summary>
public sealed class PVPKillerArrowTests
{
    private static readonly Vector2 _centre = new(640f, 360f);

    // Angles and places as the arrow was laid out: 3.14 for pi on the circle, the roll in degrees.
    [Theory]
    [InlineData(1000f, 360f, 5f, 20f, 0f, 180f)]
    [InlineData(640f, 700f, 5f, 0.0159f, 20f, 270f)]
    [InlineData(640f, 10f, 5f, 0.0159f, -20f, 90f)]
    [InlineData(0f, 360f, 5f, -20f, -0.0319f, 0f)]
    [InlineData(900f, 300f, -4f, 20f, 0f, 180f)]
    public void The_arrow_points_at_a_bot_in_front_and_down_the_right_side_for_one_behind(float x, float y, float depth, float px, float py, float angle)
    {
        var (position, roll) = PVPKillerArrow.Point(new Vector3(x, y, depth), _centre, 20f)!.Value;
        Assert.Equal(px, position.X, 2);
        Assert.Equal(py, position.Y, 2);
        Assert.Equal(depth > 0f ? 1f : depth, position.Z);
        Assert.Equal(angle, roll, 1);
    }

    [Fact]
    public void A_bot_near_the_centre_hides_the_pointer() =>
        Assert.Null(PVPKillerArrow.Point(new Vector3(650f, 365f, 5f), _centre, 20f));

    [Theory]
    [InlineData(1300f, 400f, 5f, 1920f, 1080f, true)]
    [InlineData(1300f, 400f, 5f, 1280f, 720f, false)]
    [InlineData(600f, 400f, -1f, 1280f, 720f, false)]
    [InlineData(600f, 800f, 5f, 1280f, 720f, false)]
    public void In_view_follows_the_real_screen_size(float x, float y, float depth, float width, float height, bool seen) =>
        Assert.Equal(seen, PVPKiller.InView(new Vector3(x, y, depth), width, height));
}

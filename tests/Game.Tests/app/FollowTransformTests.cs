/*
 * Checks that FollowTransform copies just the position axes switched on in its mask.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Framework;

namespace Game.Tests.App;

public class FollowTransformTests
{
    [Fact]
    public void Only_the_masked_axes_follow_the_source()
    {
        using var host = new TestHost();
        var source = new SceneObject("Source").Transform;
        source.Position = new Vector3(5, 6, 7);
        // The source is turned so that a copied rotation would show in the follower, which must
        // stay at identity.
        source.EulerAngles = new Vector3(0, 90, 0);
        var follower = new SceneObject("Follower");
        follower.Transform.Position = new Vector3(1, 2, 3);
        var follow = follower.AddComponent<FollowTransform>();
        follow.Source = source;
        follow.PositionMask = new FollowTransform.Vector3Mask(X: true, Y: false, Z: false);

        host.StepFrame();

        // X comes from the source, while 2 and 3 are the follower's own values.
        Assert.Equal(new Vector3(5, 2, 3), follower.Transform.Position);
        Assert.Equal(Quaternion.Identity, follower.Transform.Rotation);
    }
}
